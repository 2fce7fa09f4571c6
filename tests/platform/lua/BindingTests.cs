/*
 * Runs Lua snippets against C# types and compares what they return with an expected text. Show
 * joins the returned values with spaces, so one line checks several results at once, with nil
 * spelled out and an empty string leaving nothing. Probe, Zoo and Money are reached through their
 * registered bindings, and Unbound through the reflection module. The last test checks the
 * registration itself, by leaving one binding out of a state of its own.
 */
namespace Corvane.Lua.Tests;

public sealed class BindingTests : ScriptTest
{
    /// <summary>
    /// Overloads are chosen by the Lua value, and a plain table with x, y and z passes as a
    /// Vector3. Unsigned 64-bit numbers come back as strings, because a Lua number is a double and
    /// cannot hold 18446744073709551615 exactly. Fractions are cut for whole-number parameters:
    /// Sum(1, 2, 3.9) adds 1, 2 and 3. A method with several results gives its return value first,
    /// as Divide does with false, 1 and 3. IntToEnum gives nil for a number without a member.
    /// </summary>
    [Theory]
    [InlineData("return Probe.Kind(1), Probe.Kind('1'), Probe.Kind(true), Probe.Kind({})", "int string Boolean LuaTable")]
    [InlineData("return Probe.Kind(Zoo.Dog.Adopt()), Probe.Kind(Probe.Make(Zoo.Animal))", "dog animal")]
    [InlineData("return Probe.Kind(Zoo.Vector2.New()), Probe.Kind(Zoo.Vector3.New())", "vector2 vector3")]
    [InlineData("return Probe.Kind({ x = 1, y = 2, z = 3 }), Probe.Kind(Zoo.Tint.Red)", "vector3 Tint")]
    [InlineData("return Probe.Optional('a')", "a 0.5 Roll ")]
    [InlineData("return Probe.Optional('a', nil, Zoo.Dog.Trick.Sit, '好')", "a 0.5 Sit 好")]
    [InlineData("return Probe.Divide(7, 2)", "false 1 3")]
    [InlineData("return Probe.Sum(), Probe.Sum(1, 2, 3.9)", "0 6")]
    [InlineData("return Probe.NextId('18446744073709551614'), Probe.NextId(1)", "18446744073709551615 2")]
    [InlineData("return Probe.Seconds() > 0, type(Probe.NextId(1))", "true string")]
    [InlineData("return Probe.Reverse('\\255\\0a') == 'a\\0\\255'", "true")]
    [InlineData("return unpack(Probe.Doubled({ Zoo.Vector3.UnitY, { x = 1, y = 2, z = 3 } }))", "(0, 2, 0) (2, 4, 6)")]
    [InlineData("return Probe.Lengths({ a = { 'x', 'y' }, b = {} }).a", "2")]
    [InlineData("local t = {} return Probe.Echo(t) == t, Probe.Echo(Probe) == Probe, Probe.Echo(nil)", "true true nil")]
    [InlineData("return Probe.Apply(function(n) return n * 2 end, 21)", "42")]
    [InlineData("return Probe.Parse(Probe.Parser(function(text) return true, #text end), 'four')", "4")]
    [InlineData("return Probe.Parser(function(text) return true, #text end)('abc')", "true 3")]
    [InlineData("local probe = Probe.New() probe[4] = 'four' return probe[4], probe[5]", "four nil")]
    [InlineData("local bell, heard = Probe.New().Bell bell:Listen(function(n) heard = n end) bell:Ring(3) return heard", "3")]
    [InlineData("return Zoo.Dog.Trick.IntToEnum(3) == Zoo.Dog.Trick.Roll, Zoo.Dog.Trick.IntToEnum(2)", "true nil")]
    public void Values_cross_both_ways(string script, string expected) => Assert.Equal(expected, Show(script));

    /// <summary>
    /// Structures keep their value semantics in Lua: fading the local tint brings its alpha to 0,
    /// while Zoo.Tint.Red, read again, still has 1. Components left out of New are 0, and ==
    /// compares contents, not identity.
    /// </summary>
    [Theory]
    [InlineData("local v = Zoo.Vector3.New(1, 2, 3) return v + v, v - v, -v", "(2, 4, 6) (0, 0, 0) (-1, -2, -3)")]
    [InlineData("return 2 * Zoo.Vector3.New(1, 2, 3) / 4", "(0.5, 1, 1.5)")]
    [InlineData("local v = Zoo.Vector3.New(3, 4) return v:Length(), v:Dot(v), v == Zoo.Vector3.New(3, 4, 0)", "5 25 true")]
    [InlineData("local t = Zoo.Tint.New(1, 1, 1) return t.a, t.Brightness, t * 0.5", "1 1 (0.5, 0.5, 0.5, 0.5)")]
    [InlineData("local t = Zoo.Tint.Red t:Fade() return t.a, Zoo.Tint.Red.a", "0 1")]
    [InlineData("local m = Money.New(5) m.Cents = 6 return (m + m).Cents, (-m).Cents, Money.New() < m", "12 -6 true")]
    [InlineData("return Money.New(5) == Money.New(5), Money.New(5) == Money.New(6)", "true false")]
    public void Structures_have_operators(string script, string expected) => Assert.Equal(expected, Show(script));

    /// <summary>
    /// Population is written through Dog and read through Animal, so a static member of the base is
    /// shared and not copied. New and Secret read as nil instead of raising an error.
    /// </summary>
    [Fact]
    public void An_object_has_the_members_of_its_nearest_registered_class_and_its_bases() =>
        Assert.Equal("woof Rex Rex 3 12 nil nil", Show("""
            local dog = Zoo.Dog.Adopt()
            dog.Name, dog.Best, Zoo.Dog.Population = "Rex", Zoo.Dog.Trick.Roll, 12
            return dog:Speak(), dog.Name, dog, dog.Best, Zoo.Animal.Population, Zoo.Dog.New, Zoo.Animal.Secret
            """));

    [Fact]
    public void An_object_keeps_its_identity_and_is_let_go_with_its_last_reference()
    {
        // The loop creates 20,000 objects to stir the garbage collector while friend is held. The
        // object must still come back as the same Lua value, or the table lookup by key would
        // miss.
        Assert.Equal("found", Show("""
            local dog, friend = Zoo.Dog.Adopt(), Zoo.Dog.Adopt()
            dog.Friend = friend
            for _ = 1, 20000 do assert(Probe.New() ~= dog.Friend) end
            return ({ [friend] = "found" })[dog.Friend]
            """));

        // The script's locals are gone once Show has returned, so a full collection must leave no
        // object registered.
        Lua.Collect();

        Assert.Equal(0, Lua.ObjectCount);
    }

    /// <summary>
    /// The Lua function is passed twice, and Remove must recognise it as the listener that Add
    /// took. Otherwise "fish" would be appended to "bone2".
    /// </summary>
    [Fact]
    public void A_listener_is_removed_by_the_function_that_was_added() =>
        Assert.Equal("bone2", Show("""
            local dog, heard = Zoo.Dog.Adopt(), ""
            local function listener(food, amount) heard = heard .. food .. amount end
            dog.Fed:Add(listener)
            dog:Feed("bone", 2)
            dog.Fed:Remove(listener)
            dog:Feed("fish")
            return heard
            """));

    /// <summary>
    /// Destroying twice is allowed. The script's own reference stays usable and names its state,
    /// while the property that leads to the same object now gives nil.
    /// </summary>
    [Fact]
    public void A_destroyed_object_says_so_and_is_nil_to_those_who_ask_for_it() =>
        Assert.Equal("true nil true destroyed Puppy", Show("""
            local dog, friend = Zoo.Dog.Adopt(), Zoo.Dog.Adopt()
            dog.Friend = friend
            friend:Destroy()
            friend:Destroy()
            return friend.IsDestroyed, dog.Friend, friend:Equals(nil), friend
            """));

    /// <summary>
    /// Generic arguments are passed as types: Create(Money) makes a Money, and Bell with
    /// System.String gives a bell that rings with text. Asking for a type that has a binding
    /// returns the very table of that binding, so both ways agree.
    /// </summary>
    [Theory]
    [InlineData("return Unbound.New().Name, Unbound.New('x').Name, Unbound.Made", "plain x 7")]
    [InlineData("return Unbound.Create(Money).Cents, Unbound.Half(3), Unbound.Swap(1, 2)", "0 1.5 2 1 3")]
    [InlineData("return Unbound.New('a'):Map(string.upper)", "A")]
    [InlineData("local u = Unbound.New() u.Origin = Unbound.Corner.New(1, 2) return (u.Origin + u.Origin).Y", "4")]
    [InlineData("local u, n = Unbound.New() u.Resized:Add(function(s) n = s end) u:Resize(Unbound.Size.Large) return n", "1")]
    [InlineData("return reflection.type('Unbound.Size').Large, reflection.type('Probe') == Probe", "1 true")]
    [InlineData("return reflection.type('Bell', reflection.type('System.String')).New():Ring('x')", "")]
    public void Reflection_presents_a_type_like_a_bound_class(string script, string expected) =>
        Assert.Equal(expected, Show($"reflection = require('reflection') Unbound = reflection.type('Unbound') {script}"));

    [Theory]
    [InlineData("Zoo.Dog")]
    [InlineData("Probe.Parser")]
    public void What_the_binders_leave_out_of_a_state_is_found_by_its_name(string leftOut)
    {
        var generated = ScriptBinding.Of(GetType().Assembly);
        // A fresh state is needed, since the inherited one already has every binding, as the null
        // result below shows.
        using var state = new LuaState();
        foreach (var binding in generated.Where(each => each.FullName != leftOut))
            binding.Register(state);

        // The bindings found in the assembly must equal the generated list, in order as well.
        Assert.Equal(TestsBindings.All, generated);
        Assert.Null(LuaBinderManager.FindLeftOut(Lua, generated));
        // With a null result the comparison fails with a readable message instead of an exception.
        Assert.Equal(leftOut, LuaBinderManager.FindLeftOut(state, generated)?.FullName);
    }
}
