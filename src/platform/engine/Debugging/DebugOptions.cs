namespace Corvane.Engine;

/// <summary>What the <see cref="DebugConsole"/> is to offer.</summary>
public static class DebugOptions
{
    private static readonly PerRun<List<object>> Objects = new(() => []);

    /// <summary>The options objects that the console takes in when it first opens.</summary>
    public static List<object> SROptionsList => Objects.Value;
}
