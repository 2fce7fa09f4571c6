using System.Text;

namespace Corvane.Lua.Tests;

/// <summary>A fresh state with the sample types, whose script files and logged errors are at hand.</summary>
public abstract class ScriptTest : IDisposable
{
    protected ScriptTest()
    {
        LuaLog.Error = (_, text) => Errors.Add(text);
        ReflectionModule.Use([GetType().Assembly]);
        Lua = new LuaState
        {
            ScriptReader = (_, name) => Files.TryGetValue(name, out var text) ? Encoding.UTF8.GetBytes(text) : null,
        };
        foreach (var binding in TestsBindings.All)
            binding.Register(Lua);
    }

    protected LuaState Lua { get; }

    protected Dictionary<string, string> Files { get; } = [];

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Lua.Dispose();
        GC.SuppressFinalize(this);
    }

    protected object?[] Run(string source) => Lua.DoString(source, "test.lua");

    /// <summary>The results of a script as <c>print</c> would show them, with blanks between.</summary>
    protected string Show(string source) => (string)Run($$"""
        local function script() {{source}} end
        local function show(...)
            local all = {}
            for i = 1, select("#", ...) do all[i] = tostring((select(i, ...))) end
            return table.concat(all, " ")
        end
        return show(script())
        """)[0]!;

    /// <summary>The error that <c>pcall</c> catches from a script.</summary>
    protected string Caught(string source)
    {
        var results = Run($"return pcall(function() {source} end)");
        Assert.Equal(false, results[0]);
        return (string)results[1]!;
    }
}
