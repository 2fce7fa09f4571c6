namespace Corvane.Foundation;

/// <summary>What an error of the form <c>[string "name#id#path"]:line: message</c> says about its origin.</summary>
internal readonly record struct ScriptErrorText(int ScriptId, string Path, int Line, string Message)
{
    /// <summary>Reads an error text; null when it has another form, as most have.</summary>
    public static ScriptErrorText? Parse(string text)
    {
        var parts = text.Split('[', ']');
        var chunkAt = Array.FindIndex(parts, part => part.StartsWith("string", StringComparison.Ordinal));
        if (parts.Length < 3 || chunkAt < 0 || parts[chunkAt].Split('"') is not [_, var chunkName, ..])
            return null;

        if (chunkName.Split('@')[0].Split('#') is not [_, var id, var path, ..])
            return null;
        if (parts.ElementAtOrDefault(chunkAt + 1)?.Split('\n')[0].Split(':') is not [_, var line, var said, ..])
            return null;

        var message = text.Contains("__script_timeout__") ? "script timeout" : said;
        return new ScriptErrorText(id.ToInt(), path, line.ToInt(throwError: false), message);
    }
}
