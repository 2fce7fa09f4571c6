namespace Corvane.Lua;

/// <summary>Where the binding layer's output goes. The application points these at its own log.</summary>
public static class LuaLog
{
    /// <summary>Takes each line that a script prints.</summary>
    public static Action<string> Print { get; set; } = line => Console.WriteLine(line);

    /// <summary>Takes the layer's own remarks.</summary>
    public static Action<string> Remark { get; set; } = _ => { };

    /// <summary>Takes the owner number and the text of each script error.</summary>
    public static Action<int, string> Error { get; set; } = (_, text) => Console.Error.WriteLine(text);
}
