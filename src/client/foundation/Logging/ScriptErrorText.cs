namespace Corvane.Foundation;

/// <summary>What an error of the form <c>[string "name#id#path"]:line: message</c> says about its origin.</summary>
internal readonly record struct ScriptErrorText(int ScriptId, string Path, int Line, string Message)
{
    /// <summary>Reads an error text; null when it names no chunk or has no message.</summary>
    /// <exception cref="FormatException">The chunk's name or the position behind it is malformed.</exception>
    public static ScriptErrorText? Parse(string text)
    {
        var parts = text.Split('[', ']');
        var chunkAt = Array.FindIndex(parts, part => part.StartsWith("string", StringComparison.Ordinal));
        if (parts.Length < 3 || chunkAt < 0 || parts[chunkAt].Split('"') is not [_, var chunkName, ..])
            return null;

        if (chunkName.Split('@')[0].Split('#') is not [_, var id, var path, ..])
            throw new FormatException($"The chunk name \"{chunkName}\" has no script id and path.");
        if (parts.ElementAtOrDefault(chunkAt + 1)?.Split('\n')[0].Split(':') is not [_, var line, ..] position)
            throw new FormatException($"No line number follows the chunk name \"{chunkName}\".");

        var scriptId = id.ToInt();
        if (position.Length < 3)
            return null;

        var message = text.Contains("__script_timeout__") ? "script timeout" : position[2];
        return new ScriptErrorText(scriptId, path, line.ToInt(throwError: false), message);
    }
}
