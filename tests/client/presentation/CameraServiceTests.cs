/*
 * Checks where the camera service puts a camera that circles a subject, and what stops it on the
 * way out. The constructor hands one camera and one subject to the service; a test then places
 * walls, steps the client and reads the camera's position. Walls are measured from the point
 * looked at, one unit above the subject.
 */
namespace Corvane.Client.Tests;

public sealed class CameraServiceTests : ClientTest
{
    private static readonly Vector3 LookedAt = new(0, 501, 0);

    private readonly Camera camera;
    private readonly BoxCollider subject;

    public CameraServiceTests()
    {
        camera = new SceneObject("Eye").AddComponent<Camera>();
        subject = Props.Block(LookedAt + Vector3.Down, Vector3.One, "Subject");
        // Puts the box at z -1.5 to -0.5 at the height looked at, right in the camera's way, so
        // the wall tests also show that the subject's own box does not stop it.
        subject.Center = new Vector3(0, 1, -1);
        CameraServiceApi.InitCamera(camera, subject.SceneObject);
        // With a level view along Z, the camera's Z is its distance negated, which is what the
        // wall tests compare.
        CameraServiceApi.Pitch = 0;
    }

    [Fact]
    public void It_orbits_the_point_above_the_subject_and_takes_the_field_of_view_as_horizontal()
    {
        Assert.Equal(60, camera.FieldOfView);

        Run("CameraServiceApi.Pitch, CameraServiceApi.Yaw, CameraServiceApi.FieldOfView = 30, 90, 60");
        Step();

        // Six units back at a pitch of 30 degrees: 6 * cos 30 = 5.196 along X and 6 * sin 30 = 3
        // up.
        Assert.InRange(Vector3.Distance(LookedAt + new Vector3(-5.196f, 3, 0), camera.Transform.Position), 0, 0.01);
        // 60 degrees across a 16 to 9 picture is 2 * atan(tan 30 * 9 / 16) = 35.98 from top to
        // bottom, the angle the camera itself holds.
        Assert.Equal(35.98, camera.FieldOfView, tolerance: 0.01);
    }

    [Theory]
    [InlineData(2, "Default", false, false, 1.9)]
    [InlineData(0.3, "Default", false, false, 0.4)]
    [InlineData(2, "Default", true, false, 1.9)]
    [InlineData(2, "Default", true, true, 6)]
    [InlineData(2, "Npc", false, false, 6)]
    [InlineData(2, "ParticleNoCull", false, false, 6)]
    public void It_stops_in_front_of_what_is_solid(float distance, string layer, bool isTrigger, bool hasEvents, double expected)
    {
        var wall = Wall(distance, layer);
        wall.IsTrigger = isTrigger;
        if (hasEvents)
            wall.SceneObject.AddComponent<EventsSupport>();

        Step();

        // The camera halts 0.1 before a face: 2 gives 1.9. A face at 0.3 would give 0.2, but 0.4
        // is kept. With nothing solid in the way it stands at 6.
        Assert.Equal(-expected, camera.Transform.Position.Z, tolerance: 1e-3);
    }

    [Fact]
    public void The_subject_itself_is_passed_through_but_not_its_children()
    {
        Wall(2, "Default", "arm").Transform.SetParent(subject.Transform);

        Step();

        Assert.Equal(-1.9, camera.Transform.Position.Z, tolerance: 1e-3);
    }

    [Fact]
    public void See_through_objects_before_the_wall_are_reported_once_as_they_come_and_go()
    {
        Run("""
            told = {}
            CameraServiceApi.SetOnHitObjectChange(function(o, hit) told[#told + 1] = o.Name .. ' ' .. tostring(hit) end)
            """);
        var (hedge, veil) = (Wall(1, "IgnoreCameraCollision", "hedge"), Wall(3, "Ignore Raycast", "veil"));
        for (var i = 1; i <= 12; i++)
            Wall(1 + i * 0.1f, "IgnoreCameraCollision", "leaf").Transform.SetParent(hedge.Transform);
        Wall(4, "Default");
        Wall(5, "Ignore Raycast", "beyond");
        Step(5);
        Assert.Equal(-3.9, camera.Transform.Position.Z, tolerance: 1e-3);

        veil.SceneObject.DestroyNow();
        CameraServiceApi.Yaw = 180;
        Step(5);

        // The leaves hang below the hedge and add no reports of their own, "beyond" lies behind
        // the wall, and the destroyed veil gets no "false".
        Assert.Equal(["hedge true", "veil true", "hedge false"], Evaluate<string[]>("told"));
    }

    private static BoxCollider Wall(float distance, string layer, string name = "wall")
    {
        // The block is 0.05 thick, so adding half of that puts its near face exactly at the
        // distance given.
        var wall = Props.Block(LookedAt + Vector3.Back * (distance + 0.025f), new Vector3(4, 4, 0.05f), name);
        wall.SceneObject.Layer = Layers.IndexOf(layer);
        return wall;
    }
}
