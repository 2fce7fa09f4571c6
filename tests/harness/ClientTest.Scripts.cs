using Corvane.Lua;

namespace Corvane.Harness;

public partial class ClientTest
{
    private const string QuietMain = """
        raisedEvents = {}
        EventManager = {}

        function EventManager.CallEvents(...)
            local parts = {}
            for i = 1, select("#", ...) do parts[i] = tostring((select(i, ...))) end
            table.insert(raisedEvents, table.concat(parts, " "))
        end

        function Main() end
        """;

    /// <summary>The state of the running scripts.</summary>
    public LuaState Lua => Game.luaMgr?.lua ?? throw new InvalidOperationException($"No scripts run. The console said:\n{Log}");

    /// <summary>The script events so far, each as its id and values with blanks between, such as "21 true".</summary>
    public IReadOnlyList<string> Events => Evaluate<string[]>("raisedEvents");

    /// <summary>Runs script code and gives its results; numbers come as doubles. A script error is a LuaException.</summary>
    public object?[] Run(string source)
    {
        using var onMainThread = MainThread.Enter();
        return Lua.DoString(source, "test.lua");
    }

    /// <summary>The value of a script expression.</summary>
    public T Evaluate<T>(string expression)
    {
        using var onMainThread = MainThread.Enter();
        using var function = (LuaFunction)Run($"return function() return ({expression}) end")[0]!;
        return function.Invoke<T>()!;
    }

    /// <summary>Runs frames until a script expression is neither nil nor false.</summary>
    public void StepUntil(string condition) => StepUntil(() => Evaluate<bool>($"not not ({condition})"));

    /// <summary>The error that <c>pcall</c> catches from script code; null when there is none.</summary>
    public string? ErrorOf(string source) =>
        Run($"return select(2, pcall(function() {source} end))") is [string error] ? error : null;
}
