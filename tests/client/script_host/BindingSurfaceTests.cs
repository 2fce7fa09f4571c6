/*
 * Tests the classes, members and delegate types that the host registers for Lua, from both sides
 * of the binding. Some tests walk Lua.RegisteredClasses and try each member or compare the order
 * of modules; others check the registered surface against the promised list and the reference
 * pages in the repository. The rest run short scripts and look at the values, the error messages
 * or what the garbage collectors leave behind. Text that Lua functions return to C# usually lists
 * the failures, so an empty one means success.
 */
using System.Text.RegularExpressions;

namespace Corvane.Client.Tests;

public sealed class BindingSurfaceTests : ClientTest
{
    [Fact]
    public void Every_bound_function_and_variable_refuses_a_wrong_argument_with_file_and_line()
    {
        // No parameter takes a coroutine, so nothing that is called here gets to run.
        var refuses = (LuaFunction)Run("""
            local wrong = coroutine.create(print)
            local attempts = {
                call = function(class, name) class[name](wrong) end,
                callOnNil = function(class, name) class[name](nil, wrong) end,
                callOnObject = function(class, name, object) class[name](object, wrong, wrong) end,
                assign = function(class, name, object) (object or class)[name] = wrong end,
            }
            return function(attempt, ...)
                local succeeded, message = pcall(attempts[attempt], ...)
                return not succeeded and message:find("^test.lua:%d+: ") ~= nil
            end
            """)[0]!;

        // Collects each attempt that was not properly refused, so that a failing test names them.
        // For a class that is no concrete component, instance is null: callOnObject then passes
        // nil, and assign falls back to the class itself.
        var accepted =
            from type in Lua.RegisteredClasses
            let instance = InstanceOf(type.Type)
            from attempt in new[] { "call", "callOnNil", "callOnObject", "assign" }
            from member in attempt == "assign" ? type.Variables : type.Functions
            where refuses.CallWith(attempt, type.Type, member, instance) is not [true]
            select $"{attempt} {type.Name}.{member}";

        // Guards against an empty success: without registered functions the query would find
        // nothing to complain about.
        Assert.Contains(Lua.RegisteredClasses, type => type.Functions.Contains(nameof(GameUtil.LoadScene)));
        Assert.Empty(accepted);
    }

    [Fact]
    public void Every_promised_class_and_member_is_there_in_the_promised_order()
    {
        var promised = File.ReadAllText(Path.Combine(Repository.Root, "tests/client/script_host/ScriptSurface.txt"));
        // The returned function gives the names that break their promise, or an empty string. A
        // heading such as "read-only:" sets the rule for the words after it, so a member list has
        // to start with a heading. Members are told apart by the error text: refusal tries to
        // assign a coroutine and returns the message, or an empty string if the assignment went
        // through. A variable that fails to read still counts as one, unless the message says that
        // it cannot be read.
        var check = (LuaFunction)Run("""
            local function refusal(class, name)
                return select(2, pcall(function() class[name] = coroutine.create(print) end)) or ""
            end
            local function isVariable(class, name)
                local wasRead, value = pcall(function() return class[name] end)
                local isReadable = wasRead and type(value) ~= "function" or not wasRead and not value:find("cannot be read")
                return isReadable and not refusal(class, name):find("has no member")
            end
            local kinds = {
                ["functions:"] = function(class, name) return type(class[name]) == "function" end,
                ["variables:"] = function(class, name)
                    return isVariable(class, name) and not refusal(class, name):find("read%-only")
                end,
                ["read-only:"] = function(class, name)
                    return isVariable(class, name) and refusal(class, name):find("read%-only")
                end,
            }
            return function(className, members)
                local class, missing, holds = assert(loadstring("return " .. className))(), {}, nil
                if not class then return className end
                for word in members:gmatch("%S+") do
                    holds = kinds[word] or holds
                    if not kinds[word] and not holds(class, word) then table.insert(missing, className .. "." .. word) end
                end
                return table.concat(missing, " ")
            end
            """)[0]!;
        // A class name stands at the start of a line, and its members on the lines below, each of
        // which begins with a space. A class without such lines is not matched and so goes
        // unchecked.
        var classes = Regex.Matches(promised, @"^([\w.]+)((?:\n .*)+)", RegexOptions.Multiline)
            .Select(match => (Name: match.Groups[1].Value, Members: match.Groups[2].Value)).ToList();
        var names = classes.ConvertAll(each => each.Name);
        // Global classes have an empty module, which would leave ".GameUtil" without the trim.
        var registered = Lua.RegisteredClasses.Select(type => $"{type.Module}.{type.Name}".TrimStart('.'));

        Assert.Contains(nameof(GameUtil), names);
        Assert.All(classes, each => Assert.Equal("", check.CallWith(each.Name, each.Members)[0]));
        // Only the outermost names are compared, in sequence. Two classes of Engine may change
        // places, but a class of Engine may not move past one of another module. Registered
        // classes that are not promised are left out first.
        Assert.Equal(names.Select(Outermost), registered.Where(names.Contains).Select(Outermost));
    }

    [Fact]
    public void Every_type_that_the_reference_says_is_reached_through_reflection_is_found_by_the_name_it_gives()
    {
        // Takes the first match on each page; pages without the sentence are passed over.
        var names = Directory.GetFiles(Path.Combine(Repository.Root, "docs/reference"), "*.lua")
            .Select(page => Regex.Match(File.ReadAllText(page), @"reach it as `require\(""reflection""\)\.type\(""([\w.]+)""\)`"))
            .Where(found => found.Success)
            .Select(found => found.Groups[1].Value)
            .ToList();
        // These two names show that the pattern still matches the pages. If the wording changed,
        // the list would be empty and the check below would prove nothing.
        Assert.Contains("Corvane.Speech.XFTTS", names);
        Assert.Contains("Corvane.Voxmere.Region", names);

        // The names are joined into a Lua table literal, and pcall turns a failed lookup into an
        // entry of missing. No entries give one empty string as the result.
        var missing = Run($$"""
            local missing = {}
            for _, name in ipairs({ "{{string.Join("\", \"", names)}}" }) do
                if not pcall(require("reflection").type, name) then missing[#missing + 1] = name end
            end
            return table.concat(missing, ", ")
            """);

        Assert.Equal([""], missing);
    }

    [Fact]
    public void The_modules_come_in_their_order_after_the_global_classes()
    {
        // Drops the System classes at the very start; System is expected again further on, after
        // ScriptFramework.
        var modules = Lua.RegisteredClasses.Select(type => Outermost(type.Module))
            .SkipWhile(module => module == "System").ToList();

        // Neighbours with the same outermost name count once, so Engine and Engine.UI make one
        // entry. A module whose classes are split by another's would appear twice and fail. The
        // empty name stands for the global classes.
        Assert.Equal(
            ["", "Tweens", "Engine", "ScriptFramework", "System", "Corvane", "pb", "LogService"],
            modules.Where((module, index) => index == 0 || module != modules[index - 1]));
    }

    /// <summary>
    /// IsType asks for the exact type, so a delegate with the same signature but another type
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("Tweens.Callback", typeof(Action))]
    [InlineData("System.Action", typeof(Action))]
    [InlineData("Engine.WeatherListener", typeof(Action<WeatherKind>))]
    [InlineData("Engine.UI.InputValidation", typeof(Func<string, bool>))]
    [InlineData("Corvane.Calendar.CycleAction", typeof(Calendar.CycleAction))]
    [InlineData("Corvane.Calendar.TickAction", typeof(Calendar.TickAction))]
    [InlineData("CorvaneCameraSevice.OnHitObjectChange", typeof(CorvaneCameraSevice.OnHitObjectChange))]
    public void A_delegate_type_makes_a_native_delegate_of_a_function(string name, Type expected) =>
        Assert.IsType(expected, Run($"return {name}(print)")[0]);

    [Fact]
    public void A_delegate_type_that_a_module_has_supplied_keeps_its_creator()
    {
        // Register has to fill in the missing creators without replacing one that is present. The
        // second assertion shows that it did add others.
        DelegateCreator own = _ => () => { };
        var creators = new Dictionary<Type, DelegateCreator> { [typeof(Action)] = own };

        new DelegateRegister().Register(creators);

        Assert.Same(own, creators[typeof(Action)]);
        Assert.Contains(typeof(Func<bool>), creators.Keys);
    }

    /// <summary>
    /// Each message has to name what the script got wrong. In the last case 8 is a bit that none of
    /// the flags 1, 2 and 4 has, so no combination of them could give it.
    /// </summary>
    [Theory]
    [InlineData("CorvaneBridgeScript.New(1)", "invalid arguments to ctor method: CorvaneBridgeScript.New")]
    [InlineData("Engine.Camera.New()", "attempt to call field 'New'")]
    [InlineData("LogService.Singleton = LogService.New()", "LogService.Singleton is read-only")]
    [InlineData("Engine.SceneObject.New():AddComponent(GameUtil)", "GameUtil is no component")]
    [InlineData("local o = Engine.SceneObject.New() local t = o.Transform o:DestroyNow() t:Find('')", "destroyed Transform")]
    [InlineData("GameUtil.LoadAssets('nowhere', 'Thing', false, print, 6)", "the manifest lists no such bundle")]
    [InlineData(
        "Engine.Primitives.Create(99)", "99 is not in the enumeration Engine.Primitive, whose values are Cube 0, Sphere 1,")]
    [InlineData(
        "GameUtil.IsCollisionFlags(Engine.SceneObject.New():AddComponent(Engine.CharacterController), 8)",
        "8 is not in the enumeration Engine.CollisionFlags, whose flags are None 0, Sides 1, Above 2, Below 4")]
    public void A_mistake_names_itself(string script, string expected) => Assert.Contains(expected, ErrorOf(script));

    [Fact]
    public void A_script_makes_finds_moves_and_destroys_objects()
    {
        // Two turns of 45 degrees about the vertical axis make 90, which takes Forward to the x
        // axis; twice that is (2, 0, 0) beside the cart. Raising the cart by one lifts its child
        // as well, to (2, 1, 0). The light is a global so that the later scripts can reach it.
        Run("""
            local Vector3, Quaternion = Engine.Vector3, Engine.Quaternion
            local cart, lamp = Engine.SceneObject.New("Cart"), Engine.SceneObject.New("Lamp")
            lamp.Transform:SetParent(cart.Transform)
            lamp.Transform.LocalPosition = Quaternion.Euler(0, 45, 0) * Quaternion.Euler(0, 45, 0) * Vector3.Forward * 2
            cart.Transform.Position = cart.Transform.Position + Vector3.Up
            light = lamp:AddComponent(Engine.Light)
            light.Color = Engine.Color.White * 0.5
            assert(Engine.SceneObject.Find("Lamp"):GetComponent(Engine.Light) == light)
            """);
        var light = Evaluate<Light>("light");
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 1, 0), light.Transform.Position), tolerance: 1e-5);
        Assert.Equal(0.5f, light.Color.G);

        // Destroy is given a Step to take effect. The lamp and its light have to go with the cart,
        // being below it.
        Run("Engine.SceneObject.Find('Cart'):Destroy()");
        Step();

        Assert.True(Evaluate<bool>("light.IsDestroyed and Engine.SceneObject.Find('Lamp') == nil"));
    }

    /// <summary>
    /// Each script stores f in another kind of event, property or handler, so a new way to hold a
    /// script function needs a row here.
    /// </summary>
    [Theory]
    [InlineData("Engine.UI.Button", "it.Clicked:Add(f)")]
    [InlineData("Engine.UI.Toggle", "it.ValueChanged:Add(f)")]
    [InlineData("Engine.UI.Slider", "it.ValueChanged:Add(f)")]
    [InlineData("Engine.UI.ScrollView", "it.ValueChanged:Add(f)")]
    [InlineData("Engine.UI.InputField", "GameUtil.InputFieldValueChanged(it, f) it.Validation = f")]
    [InlineData("Engine.UI.LoopingList", "it.DataProvider = f")]
    [InlineData("Engine.UI.EventTrigger", "GameUtil.AddInputFieldClickEvent(it.SceneObject, f)")]
    [InlineData("Engine.Animator", "it.EventReached:Add(f)")]
    [InlineData("Engine.Sky", "it.HourChanged:Add(f)")]
    [InlineData("Engine.Weather", "it.Changed:Add(f)")]
    [InlineData("TouchDrag", "it.luaDragFunction = f")]
    [InlineData("EventsSupport", "it:InitDownHandler(f) it:InitTriggerEnterHandler(f)")]
    public void A_destroyed_component_lets_go_of_a_function_that_mentions_it(string type, string listen)
    {
        // f refers to the component and the component holds f, a circle across two garbage
        // collectors that neither can see whole. Destroying the component has to break it. The
        // table is weak, so that it does not itself keep f alive.
        Run($$"""
            local it = Engine.SceneObject.New():AddComponent({{type}})
            local function f() return it end
            {{listen}}
            watched = setmetatable({ f }, { __mode = "v" })
            it.SceneObject:DestroyNow()
            """);
        Step();

        // The order matters: finalizers of .NET objects that are no longer reachable run first, so
        // that Lua's collection afterwards finds f without references from them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Lua.Collect();

        Assert.True(Evaluate<bool>("watched[1] == nil"));
    }

    [Fact]
    public void A_script_reads_input_settings_and_lists()
    {
        Application.Settings["resources.address"] = "http://127.0.0.1:1/";
        // The key event is fed before the Step, so that the frame takes it in before the script
        // asks for it.
        Input.Feed(InputEvent.KeyDown(Key.Space));
        Step();

        // The comparison b - a sorts downwards, so index 0, the first in this list, holds 3. It
        // arrives as 3.0 because Lua numbers come back as doubles, and the absent setting as null.
        Assert.Equal([true, "http://127.0.0.1:1/", null, 3.0], Run("""
            local list = System.Collections.Generic.IntegerList.New({ 1, 3, 2 })
            list:Sort(function(a, b) return b - a end)
            return Engine.Input.IsKeyHeld(Engine.Key.Space), Engine.Application.GetSetting("resources.address"),
                Engine.Application.GetSetting("absent"), list[0]
            """));
    }

    /// <summary>
    /// "Engine.UI" gives "Engine"; an empty name stays empty.
    /// </summary>
    private static string Outermost(string dottedName) => dottedName.Split('.')[0];

    /// <summary>
    /// Null for a type that is abstract or no component, since neither can be added to an object.
    /// </summary>
    private static Component? InstanceOf(Type type) =>
        type.IsAssignableTo(typeof(Component)) && !type.IsAbstract ? new SceneObject().AddComponent(type) : null;
}
