/*
 * Checks what Lua scripts are told about physics. Two tests let script functions append words to
 * the Lua global heard, step the simulation while bodies fall, and compare the words in order. The
 * third puts its questions directly after building the scene, without stepping.
 */
namespace Corvane.Client.Tests;

public sealed class PhysicsEventTests : ClientTest
{
    private const float Aloft = 500;

    /// <summary>
    /// Evaluated afresh at each read, so the script must have created the table first.
    /// </summary>
    private string[] Heard => Evaluate<string[]>("heard");

    [Fact]
    public void Scripts_hear_of_triggers_and_collisions_through_the_latest_binding()
    {
        Props.Block(new Vector3(0, Aloft + 2, 0), Vector3.One, "gate").IsTrigger = true;
        Props.Block(new Vector3(0, Aloft - 2, 0), Vector3.One, "trampoline").Material = new PhysicMaterial { Bounce = 0.5f };
        Lua.SetGlobal("ball", Props.Body<SphereCollider>(new Vector3(0, Aloft + 4, 0), "ball").SceneObject);
        // The second enter binding must displace the first, so "replaced" may not be heard.
        // Collision callbacks name the other side through its SceneObject and trigger callbacks
        // name it directly, hence the test for "bump".
        Run("""
            heard = {}
            local function note(word)
                return function(own, other)
                    heard[#heard + 1] = own.Name .. word .. (word:find("bump") and other.SceneObject or other).Name
                end
            end
            EventBind.AddPartTriggerEnter(ball, note(" replaced "))
            EventBind.AddPartTriggerEnter(ball, note(" enters "))
            EventBind.AddPartTriggerExit(ball, note(" leaves "))
            EventBind.AddPartCollisionEnter(ball, note(" bumps "))
            EventBind.AddPartCollisionExit(ball, note(" bumps off "))
            EventBind.AddPartCollisionExit(nil, nil)
            """);

        StepFor(1.5);

        Assert.Equal(["ball enters gate", "ball leaves gate", "ball bumps trampoline", "ball bumps off trampoline"], Heard);
    }

    [Fact]
    public void An_event_trigger_answers_to_avatars_only_and_releases_its_functions()
    {
        Run($$"""
            heard = {}
            GameUtil.CreateEventTriger("spot", Engine.Vector3.New(0, {{Aloft}}, 0), 2,
                function() heard[#heard + 1] = "in" end, function() heard[#heard + 1] = "out" end)
            """);
        // The figure and the plain sphere both fall past the spot, yet one "in" and one "out" are
        // expected.
        Props.Figure(new Vector3(1, Aloft + 3, 0));
        Props.Body<SphereCollider>(new Vector3(-1, Aloft + 3, 0));
        StepFor(2);
        Assert.Equal(["in", "out"], Heard);

        // Destroying the spot must give back at least two handles, one for each function it was
        // given.
        var handles = Lua.HandleCount;
        SceneObject.Find("spot")!.DestroyNow();
        Assert.InRange(Lua.HandleCount, 0, handles - 2);
    }

    [Fact]
    public void Scripts_can_ask_about_water_rays_and_a_controllers_last_move()
    {
        // Relative to Aloft the water fills heights -2 to 0, so -0.5 is inside and 0.5 above; the
        // solid block lies directly beneath, from -4 to -2.
        var water = Props.Block(new Vector3(0, Aloft - 1, 0), new Vector3(4, 2, 4), "water");
        (water.IsTrigger, water.SceneObject.Layer) = (true, KVDefine.waterLayer);
        Props.Block(new Vector3(0, Aloft - 3, 0), new Vector3(4, 2, 4));
        Lua.SetGlobal("walker", Props.At(new Vector3(1, Aloft, 0)).AddComponent<CharacterController>());
        Run($"function at(y) return Engine.Vector3.New(0, {Aloft} + y, 0) end");
        Run("cast, down = Engine.Physics.CastRay, Engine.Vector3.New(0, -3, 0) walker:Move(down)");

        Assert.Equal([true, false], Run("return GameUtil.IsInWater(at(-0.5)), GameUtil.IsInWater(at(0.5))"));
        Assert.Equal([true, false], Run("return GameUtil.IsCollisionFlags(walker, 5), GameUtil.IsCollisionFlags(walker, 3)"));
        Assert.Equal(["water", null], Run("return cast(at(5), down).SceneObject.Name, cast(at(5), down, 1)"));
    }
}
