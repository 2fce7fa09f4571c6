/*
 * Runs one Lua script in two runtimes, the engine's LuaState and NLua, and pairs their timings by
 * category with LuaState as the baseline. The constructor loads the script into both and fetches
 * the functions once, so that the benchmark methods time calls and not loading. In the first three
 * categories the loop runs inside Lua and one invocation counts as many operations; in the other
 * two each invocation is a single call from C#.
 */
using BenchmarkDotNet.Configs;

namespace Corvane.Benchmarks;

/// <summary>The cost of one crossing between a script and C#, beside NLua's.</summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ScriptCalls
{
    private const int Calls = 1000;

    /// <summary>
    /// The loop bound is spliced in from Calls, which is also OperationsPerInvoke. If the two
    /// differed, the reported time per crossing would be scaled wrongly. The loops copy globals
    /// into locals first, which keeps global lookups out of each pass.
    /// </summary>
    private static readonly string Script = $$"""
        function staticCall() local class = CallTarget for i = 1, {{Calls}} do class.Add(i, 1) end end
        function propertyRead() local object, sum = target, 0 for i = 1, {{Calls}} do sum = sum + object.Speed end end
        function vectorCall() local object, v = target, target.Position for i = 1, {{Calls}} do object:Scale(v) end end
        function tick(deltaTime) elapsed = deltaTime end
        function add(first, second) return first + second end
        """;

    private readonly LuaState ours = new();
    private readonly NLua.Lua peer = new();
    /// <summary>
    /// One lookup here is spread over the 1000 crossings of a loop. The functions for single calls
    /// have fields of their own, since there a lookup would be part of every measured operation.
    /// </summary>
    private readonly Dictionary<string, (LuaFunction Ours, NLua.LuaFunction Peer)> loops = [];
    private readonly LuaFunction ourTick;
    private readonly NLua.LuaFunction peerTick;
    private readonly LuaFunction ourAdd;
    private readonly NLua.LuaFunction peerAdd;

    public ScriptCalls()
    {
        CallTargetWrap.Register(ours);
        ours.SetGlobal("target", new CallTarget());
        ours.DoString(Script);

        peer.LoadCLRPackage();
        peer["target"] = new CallTarget();
        // The shared script looks up the global CallTarget when staticCall runs, so NLua's state
        // needs the type under that same name.
        peer.DoString($"luanet.load_assembly('Corvane.Benchmarks') CallTarget = luanet.import_type('{typeof(CallTarget)}')");
        peer.DoString(Script);

        foreach (var name in new[] { "staticCall", "propertyRead", "vectorCall" })
            loops[name] = (ours.GetFunction(name)!, peer.GetFunction(name));
        (ourTick, peerTick) = (ours.GetFunction("tick")!, peer.GetFunction("tick"));
        (ourAdd, peerAdd) = (ours.GetFunction("add")!, peer.GetFunction("add"));
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("static call")]
    public void StaticCall() => loops["staticCall"].Ours.Call();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("static call")]
    public void PeerStaticCall() => loops["staticCall"].Peer.Call();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("property read")]
    public void PropertyRead() => loops["propertyRead"].Ours.Call();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("property read")]
    public void PeerPropertyRead() => loops["propertyRead"].Peer.Call();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("vector in and out")]
    public void VectorCall() => loops["vectorCall"].Ours.Call();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("vector in and out")]
    public void PeerVectorCall() => loops["vectorCall"].Peer.Call();

    [Benchmark(Baseline = true), BenchmarkCategory("call into Lua")]
    public void CallIntoLua() => ourTick.Call(0.02f);

    [Benchmark, BenchmarkCategory("call into Lua")]
    public void PeerCallIntoLua() => peerTick.Call(0.02f);

    [Benchmark(Baseline = true), BenchmarkCategory("call into Lua with a result")]
    public double ResultFromLua() => ourAdd.Invoke<double, double, double>(1, 2);

    /// <summary>
    /// NLua returns an array of boxed results, and unboxing to double accepts nothing but a boxed
    /// double. Passing 1.0 and 2.0 keeps the sum a Lua float.
    /// </summary>
    [Benchmark, BenchmarkCategory("call into Lua with a result")]
    public double PeerResultFromLua() => (double)peerAdd.Call(1.0, 2.0)[0];
}
