/*
 * Checks what a script author is told when something goes wrong: the message, the file and line,
 * and how often it is logged. Caught looks at errors that pcall catches inside the script, while
 * Run lets them escape as a LuaException. Further tests cover finalisers, tail calls, error
 * objects, ticks, enumerations and modules that do not compile. Line numbers in the expected texts
 * depend on the line breaks put into each script, so changing a script's layout changes what must
 * be expected.
 */
using System.Text;

namespace Corvane.Lua.Tests;

public sealed class MistakeTests : ScriptTest
{
    /// <summary>
    /// The values refused include 2^40 and NaN for an int, a negative text for a ulong, and 2^64
    /// for a long. A destroyed dog is named by its runtime type, Puppy. The last three rows exhaust
    /// the stack in different ways: by plain recursion, through nested coroutines, and through a
    /// callback of string.gsub.
    /// </summary>
    [Theory]
    [InlineData("Probe.Optional()", "invalid arguments to method: Probe.Optional")]
    [InlineData("Probe.Optional('a', 'b')", "got (string, string)")]
    [InlineData("Probe.Sum(1, 2^40)", "invalid arguments to method: Probe.Sum")]
    [InlineData("Probe.Sum(0/0)", "invalid arguments to method: Probe.Sum")]
    [InlineData("Probe.NextId('-1')", "invalid arguments to method: Probe.NextId")]
    [InlineData("Probe.Doubled({ Zoo.Tint.Red })", "invalid arguments to method: Probe.Doubled")]
    [InlineData("Probe.New(1)", "invalid arguments to ctor method: Probe.New")]
    [InlineData("Zoo.Vector3.New('1')", "invalid arguments to ctor method: Vector3.New")]
    [InlineData("local _ = Zoo.Vector3.New() + 1", "attempt to perform arithmetic on a Vector3")]
    [InlineData("Zoo.Dog.Adopt().Speak()", "expected (self)")]
    [InlineData("Zoo.Animal.Speak(io.stdout)", "got (userdata)")]
    [InlineData("Zoo.Dog.Adopt().Name = nil", "invalid value for Animal.Name (string expected, got nil)")]
    [InlineData("Probe.LastId = '12x'", "invalid value for Probe.LastId (64-bit integer expected, got string \"12x\")")]
    [InlineData(
        "Probe.LastId = 2^64", "invalid value for Probe.LastId (64-bit integer expected, got number 1.8446744073709552E+19)")]
    [InlineData("Zoo.Dog.Adopt().IsDestroyed = true", "IsDestroyed is read-only")]
    [InlineData("Zoo.Dog.Trick.Sit = 2", "Trick.Sit is read-only")]
    [InlineData("local _ = Zoo.Dog.Adopt().Unmarked", "has no member 'Unmarked'")]
    [InlineData("local _ = Zoo.Animal.Name", "cannot use Animal.Name of a class Animal")]
    [InlineData("local dog = Zoo.Dog.Adopt() dog:Destroy() dog:Speak()", "got (destroyed Puppy)")]
    [InlineData("local dog = Zoo.Dog.Adopt() dog:Destroy() dog.Name = 'x'", "of a destroyed Puppy")]
    [InlineData("Probe.Throw('out of biscuits')", "Probe.Throw: out of biscuits")]
    [InlineData("Probe.Endless()", "nested")]
    [InlineData("require('reflection').type('Nonesuch')", "no public type called 'Nonesuch'")]
    [InlineData("require('ffi')", "module 'ffi' not found")]
    [InlineData("local function f() return 1 + f() end f()", "stack overflow")]
    [InlineData("local function f() coroutine.wrap(f)() end f()", "stack overflow")]
    [InlineData("local function f() string.gsub('a', 'a', f) end f()", "stack overflow")]
    public void A_mistake_is_a_script_error_with_file_and_line(string script, string expected)
    {
        var error = Caught("\n" + script);

        Assert.StartsWith("test.lua:2: ", error);
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// The third row sends one error through two native calls and a coroutine, each of which could
    /// log it again. The last row overflows the stack while values are being converted at every
    /// level.
    /// </summary>
    [Theory]
    [InlineData("error('boom')", "boom")]
    [InlineData("Probe.Throw('boom')", "boom")]
    [InlineData("coroutine.wrap(function() Probe.Run(function() Probe.Run(function() error('boom') end) end) end)()", "boom")]
    [InlineData("coroutine.wrap(function() Probe.Run(function() coroutine.yield() end) end)()", "yield across")]
    [InlineData("local function again() Probe.Run(again) end again()", "levels deep")]
    [InlineData("local function f() Probe.Doubled({ Zoo.Vector3.UnitY }) Probe.Run(os.clock) return 1 + f() end f()", "overflow")]
    public void An_uncaught_error_is_logged_once_and_the_state_goes_on(string script, string expected)
    {
        var exception = Assert.Throws<LuaException>(() => Run(script));

        Assert.Equal(exception.Message, Assert.Single(Errors));
        Assert.Contains(expected, exception.Message);
        Assert.Contains("test.lua:1", exception.Message);
        // The same state must still run scripts after the failure.
        Assert.Equal("3", Show("return Probe.Sum(1, 2)"));
    }

    [Theory]
    [InlineData("newproxy(true)")]
    [InlineData("io.tmpfile()")]
    [InlineData("require('socket.core').tcp()")]
    public void A_failing_finaliser_is_logged_even_when_it_runs_under_native_code(string userdata)
    {
        // Needed by the row that requires socket.core.
        Lua.PreloadSocket();
        Run($"getmetatable({userdata}).__gc = function() error('too late') end");

        // The tables are made from C#, so the Lua collector runs the finaliser with no script
        // around it. The loop ends at the first logged error, and its bound turns a finaliser that
        // never runs into a failed assertion instead of a hang.
        for (var i = 0; i < 1_000_000 && Errors.Count == 0; i++)
            Lua.NewTable(items: 16).Dispose();

        Assert.StartsWith("test.lua:1: too late", Assert.Single(Errors));
    }

    [Fact]
    public void A_callback_that_fails_in_a_tail_call_is_named_by_where_it_is_defined()
    {
        using var callback = (LuaFunction)Run("\nreturn function() return Probe.Throw('boom') end")[0]!;

        Assert.EndsWith("<test.lua:2>", Assert.Throws<LuaException>(callback.Call).Message);
    }

    [Theory]
    [InlineData("return self.missing.field", "a table error object, whose __tostring failed: test.lua:1: attempt to index")]
    [InlineData("return {}", "a table error object, whose __tostring gave a table")]
    [InlineData("return 'out of biscuits'", "out of biscuits")]
    public void An_error_object_is_told_with_the_line_that_raised_it_even_when_its_text_fails(string toText, string expected)
    {
        var thrown = $$"""
            local object = setmetatable({}, { __tostring = function(self) {{toText}} end })
            local function fail() error(object) end
            fail()
            """;

        var exception = Assert.Throws<LuaException>(() => Run(thrown));

        Assert.StartsWith($"test.lua:2: {expected}", exception.Message);
        Assert.Contains("\n\ttest.lua:2: in function 'fail'\n\ttest.lua:3:", exception.Message);
    }

    [Theory]
    [InlineData("function Update()", "Lua.Update(0.02f, 0.02f)")]
    [InlineData("function LateUpdate()", "Lua.LateUpdate()")]
    [InlineData("FixedUpdate = function()", "Lua.FixedUpdate(0.02f)")]
    public void A_tick_that_fails_in_a_tail_call_is_named_by_the_function_that_was_ticked(string definition, string tick)
    {
        // Lua.Start reads the start script through the state's ScriptReader, which looks in Files,
        // so the entry must be there first.
        Files[StartScript.FileName] = Encoding.UTF8.GetString(StartScript.Source);
        Lua.Start();
        Run($"\n{definition}\n  return Probe.Throw('boom')\nend");

        var exception = Assert.Throws<LuaException>(Ticks[tick]);

        // The trace must lead to the author's function, not to the start script. The message
        // begins without a position because the tail call has dropped the failing frame.
        Assert.DoesNotContain(StartScript.FileName, exception.Message);
        Assert.StartsWith("Probe.Throw: boom", exception.Message);
        Assert.EndsWith("<test.lua:2>", exception.Message);
    }

    [Fact]
    public void A_tick_that_fails_in_its_own_body_is_named_by_its_line_alone()
    {
        Files[StartScript.FileName] = Encoding.UTF8.GetString(StartScript.Source);
        Lua.Start();
        Run("function Update()\n  Probe.Throw('boom')\nend");

        var exception = Assert.Throws<LuaException>(() => Lua.Update(0.02f, 0.02f));

        Assert.DoesNotContain(StartScript.FileName, exception.Message);
        Assert.StartsWith("test.lua:2: Probe.Throw: boom", exception.Message);
        Assert.EndsWith("\n\ttest.lua:2: in function <test.lua:1>", exception.Message);
    }

    /// <summary>
    /// Attributes cannot hold delegates, so the rows name a tick by its text and look it up here. A
    /// key must match its row exactly, or the lookup throws.
    /// </summary>
    private Dictionary<string, Action> Ticks => new()
    {
        ["Lua.Update(0.02f, 0.02f)"] = () => Lua.Update(0.02f, 0.02f),
        ["Lua.LateUpdate()"] = Lua.LateUpdate,
        ["Lua.FixedUpdate(0.02f)"] = () => Lua.FixedUpdate(0.02f),
    };

    /// <summary>
    /// The 2 lies between Sit = 1 and Roll = 3, so checking only the range would let it pass. The
    /// last row takes the same refusal through reflection.
    /// </summary>
    [Theory]
    [InlineData("Probe.Optional('a', 1, 2)")]
    [InlineData("Probe.Optional('a', 1, -1)")]
    [InlineData("Zoo.Dog.Adopt().Best = 2")]
    [InlineData("require('reflection').type('Unbound').New():Resize(5)")]
    public void A_number_that_no_member_of_an_enumeration_has_is_refused_with_the_members(string script)
    {
        var error = Caught("\n" + script);

        Assert.StartsWith("test.lua:2: ", error);
        Assert.Matches(
            @"-?\d+ is not in the enumeration "
                + @"(Zoo\.Dog\.Trick, whose values are Sit 1, Roll 3|Size, whose values are Small 0, Large 1)",
            error);
    }

    [Fact]
    public void A_module_that_does_not_compile_is_named_with_its_line()
    {
        Files["net/client"] = "\n\nlocal = 1";

        Assert.Contains("net/client.lua:3:", Caught("require('net.client')"));
    }
}
