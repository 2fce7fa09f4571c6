/*
 * Checks how long Lua functions held from C# stay usable, and that calls work in awkward places. A
 * function returned by a script arrives as a LuaFunction handle, which can be released by Dispose,
 * by the garbage collector, or by closing the state. Each test gets its own state from ScriptTest,
 * which closes it again afterwards, even where the test has already done so. The remaining tests
 * cover long argument lists, lookup by name, native modules in coroutines, and collections running
 * beside calls.
 */
using System.Runtime.CompilerServices;

namespace Corvane.Lua.Tests;

public sealed class HandleTests : ScriptTest
{
    [Fact]
    public void A_released_function_does_nothing_while_other_handles_of_it_go_on()
    {
        var handles = Run("calls = 0 local function count() calls = calls + 1 end return count, count")
            .Cast<LuaFunction>().ToList();
        // Both results are the same Lua function, so the handles are equal, yet each is released
        // separately.
        Assert.Equal(handles[0], handles[1]);

        handles[0].Dispose();
        // A second Dispose must not release the function under the other handle.
        handles[0].Dispose();
        handles.ForEach(handle => handle.Call());

        // The released handle adds 0 and the live one adds 1.
        Assert.Equal(1, Lua.GetGlobal<int>("calls"));
    }

    [Fact]
    public void Functions_and_delegates_of_a_closed_state_do_nothing()
    {
        var function = (LuaFunction)Run("return function() return 5 end")[0]!;
        var five = function.ToDelegate<Func<int>>();
        Assert.Equal(5, five());

        Lua.Dispose();

        // With the state gone, the delegate gives the default of its return type, 0 for int, and
        // CallWith gives an empty list; neither throws.
        Assert.Equal(0, five());
        Assert.Empty(function.CallWith(1));
    }

    [Fact]
    public void A_state_can_be_closed_by_the_script_that_it_runs()
    {
        Lua.SetGlobal<Action>("close", Lua.Dispose);

        // The script goes on after close() and still gets 1 + 2 from C#, although the state
        // already counts as closed.
        Assert.Equal("3", Show("close() return Probe.Sum(1, 2)"));
        Assert.True(Lua.IsClosed);
    }

    [Fact]
    public void Handles_that_are_merely_dropped_are_released()
    {
        // Whatever this first call leaves behind is counted in the baseline and not mistaken for a
        // leak.
        Run("Probe.Run(os.clock)");
        var before = HandlesAfterCollection();

        // Makes 2000 functions, half passed as LuaFunction and half as Func, and nobody disposes
        // them.
        Run("for i = 1, 1000 do Probe.Run(function() end) Probe.Apply(function() return i end, 1) end");

        Assert.Equal(before, HandlesAfterCollection());
    }

    [Fact]
    public void A_long_argument_list_arrives_whole()
    {
        var function = (LuaFunction)Run("return function(...) return select('#', ...), (select(300, ...)) end")[0]!;

        // The 300 numbers 0 to 299 and the final null make 301 arguments, so a trailing nil must
        // be counted. The 300th is 299, as the numbers start at 0.
        Assert.Equal([301.0, 299.0], function.CallWith([.. Enumerable.Range(0, 300).Cast<object>(), null]));
    }

    [Fact]
    public void A_name_is_looked_up_afresh_but_gives_one_handle_for_one_function()
    {
        Run("Events = { Raise = function() return 1 end }");
        var first = Lua.GetFunction("Events.Raise");
        Assert.Same(first, Lua.GetFunction("Events.Raise"));

        Run("Events.Raise = function() return 2 end");

        Assert.Equal(2, Lua.GetFunction("Events.Raise")!.Invoke<int>());
        Assert.Null(Lua.GetFunction("Nothing.Here"));
    }

    [Fact]
    public void A_native_module_reads_and_builds_tables_inside_a_coroutine()
    {
        Lua.DefineModule("shapes").Function("describe", call =>
        {
            using var shape = call.Get<LuaTable>(1);
            using var result = call.State.NewTable();
            // For { 3, width = 4 } the area is 4 * 3 = 12, and Pairs counts both entries, so r[1]
            // is 2. Width is read first, so a bad width is reported before the missing item 1.
            result.Set("area", shape.Get<int>("width") * shape.Get<int>(1));
            result.Add(shape.Pairs().Count);
            // The result is handed over before the using declarations dispose both handles.
            return call.Return(result);
        });

        Assert.Equal("12 2", Show("local r = coroutine.wrap(require('shapes').describe)({ 3, width = 4 }) return r.area, r[1]"));
        Assert.Contains("bad field 'width' (integer expected, got string)", Caught("shapes.describe({ width = 'wide' })"));
    }

    [Fact]
    public async Task Calls_survive_collections_that_another_thread_starts()
    {
        // Each call drops 1000 fresh Probe objects, so there is garbage on both sides while the
        // other thread collects.
        var loop = (LuaFunction)Run("return function() for i = 1, 1000 do Probe.New():ToString() end end")[0]!;
        var collecting = Task.Run(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                GC.Collect(0);
                Thread.Sleep(1);
            }
        });

        while (!collecting.IsCompleted)
            loop.Call();

        await collecting;
        Assert.Empty(Errors);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private int HandlesAfterCollection()
    {
        // The order matters: finalizers must have finished before Lua.Collect runs, and the count
        // is read last.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Lua.Collect();
        return Lua.HandleCount;
    }
}
