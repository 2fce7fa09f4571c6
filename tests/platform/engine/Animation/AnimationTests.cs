/*
 * Checks how curves, clips and mixers move a bone, and how mistakes in clip files are reported.
 * The constructor hangs an arm at (1, 2, 3) under an animator and plays a graph with two outputs,
 * lower and then upper. Tests connect clips to these mixers, step the engine and read the arm's
 * transform, while the curve and file tests use their objects directly.
 */
using System.Text;

namespace Corvane.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    private readonly Animator animator;
    private readonly LayerMixer lower = new(2);
    private readonly LayerMixer upper = new(1);
    private readonly Transform arm;

    public AnimationTests()
    {
        animator = new SceneObject("Figure").AddComponent<Animator>();
        arm = Props.At(new Vector3(1, 2, 3), "Arm").Transform;
        arm.SetParent(animator.Transform);
        var graph = new AnimationGraph(animator);
        graph.AddOutput("lower", lower);
        graph.AddOutput("upper", upper);
        graph.Play();
    }

    [Theory]
    [InlineData(0, 0, WeightedMode.None, 0.15625)]
    [InlineData(0.5, 0.5, WeightedMode.Both, 0.25)]
    [InlineData(2, 0, WeightedMode.None, 0.71875)]
    [InlineData(0, 0, WeightedMode.Both, 0.0296)]
    [InlineData(float.PositiveInfinity, 0, WeightedMode.None, 0)]
    public void Tangents_and_weights_shape_a_curve(float leaving, float arriving, WeightedMode mode, double atAQuarter)
    {
        // The later key is given first, so the curve has to sort them. Time 1.5 is a quarter of
        // the way from 1 to 3: flat tangents give 3/16 - 2/64 = 0.15625, and a leaving slope of 2
        // adds 0.140625 * 2 * 2 = 0.5625. An infinite slope holds the first value.
        var curve = new AnimationCurve(
            new Keyframe(3, 1, InTangent: arriving, InWeight: 1, WeightedMode: mode),
            new Keyframe(1, 0, OutTangent: leaving, OutWeight: 1, WeightedMode: mode));

        Assert.Equal(atAQuarter, curve.Evaluate(1.5f), tolerance: 1e-3);
        // Outside its keys the curve keeps the value of the nearest one.
        Assert.Equal((0, 1), (curve.Evaluate(-5), curve.Evaluate(5)));
    }

    [Theory]
    [InlineData(WrapMode.Once, 1, 1, 1)]
    [InlineData(WrapMode.Loop, 1, 0.3, 4)]
    [InlineData(WrapMode.Loop, -1, 0.7, 3)]
    [InlineData(WrapMode.ToAndFro, 1, 0.7, 3)]
    public void The_wrap_mode_decides_the_pose_and_the_events_beyond_the_end(WrapMode mode, float speed, double x, int events)
    {
        // Slopes of 1 make the position equal the clip's time. After 3.3 seconds a loop stands at
        // 0.3 and has passed 0.25 four times; backwards it stands at 0.7 after three passes. To
        // and fro, it is on its way back at 4 - 3.3 = 0.7, also after three.
        var clip = Clip("localPosition.x", new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));
        clip.WrapMode = mode;
        clip.Events.Add(new AnimationEvent { Time = 0.25f });
        var reached = 0;
        animator.EventReached += _ => reached++;
        lower.Connect(0, new ClipNode(clip) { Speed = speed }, weight: 1);

        StepFor(3.3);

        Assert.Equal(x, arm.LocalPosition.X, tolerance: 1e-3);
        Assert.Equal(events, reached);
    }

    [Fact]
    public void Later_ports_and_outputs_cover_earlier_ones_by_their_weight_and_only_where_they_have_curves()
    {
        lower.Connect(0, new ClipNode(Clip("localPosition.x", new Keyframe(0, 10))), weight: 1);
        lower.Connect(1, new ClipNode(Clip("localPosition.x", new Keyframe(0, 20))), weight: 0.25f);
        upper.Connect(0, new ClipNode(Clip("localEulerAngles.y", new Keyframe(0, 80))), weight: 0.5f);
        Step();
        // The second port moves a quarter of the way from 10 to 20, which gives 12.5. Y and z have
        // no curves and keep their values, as does the position under the upper output, which only
        // turns the arm halfway to 80 degrees.
        Assert.Equal(new Vector3(12.5f, 2, 3), arm.LocalPosition);
        Assert.Equal(40, arm.LocalEulerAngles.Y, tolerance: 0.01);

        // With no curve left for the position, the arm returns to where it stood before the
        // animation. After that, a value set from outside must not be overwritten.
        lower.InputCount = 0;
        Step();
        Assert.Equal(new Vector3(1, 2, 3), arm.LocalPosition);

        arm.LocalPosition = Vector3.Zero;
        Step();
        Assert.Equal(Vector3.Zero, arm.LocalPosition);
    }

    [Fact]
    public void A_clip_that_is_played_again_finds_a_bone_that_has_been_replaced()
    {
        var clip = Clip("localPosition.x", new Keyframe(0, 10));
        lower.Connect(0, new ClipNode(clip), weight: 1);
        // This step ties the clip to the first arm, so the second connection has to look the bone
        // up anew by its name.
        Step();
        arm.SceneObject.DestroyNow();
        var newArm = new SceneObject("Arm").Transform;
        newArm.SetParent(animator.Transform);

        lower.Connect(0, new ClipNode(clip), weight: 1);
        Step();

        Assert.Equal(10, newArm.LocalPosition.X);
    }

    /// <summary>
    /// The rows hold an unknown property, a key with three numbers and two keys at the same time.
    /// Each complaint must appear in the exception's message.
    /// </summary>
    [Theory]
    [InlineData("""{ "localPosition.q": [[0, 1]] }""", "localPosition.q")]
    [InlineData("""{ "localPosition.x": [[0, 1, 2]] }""", "a key is a time and a value")]
    [InlineData("""{ "localPosition.x": [[1, 1], [1, 2]] }""", "later than")]
    public void A_mistake_in_a_clip_file_is_named(string bone, string complaint)
    {
        var file = new ContentFile("Wave.anim.json", Encoding.UTF8.GetBytes($$"""{ "Bones": { "Arm": {{bone}} } }"""));

        Assert.Contains(complaint, Assert.Throws<ContentException>(() => new ClipFormat().Read(file)).Message);
    }

    private static AnimationClip Clip(string property, params Keyframe[] keys)
    {
        var clip = new AnimationClip();
        clip.SetCurve("Arm", CurveTarget.Transform, property, new AnimationCurve(keys));
        // Every clip made here also names a bone that does not exist, so each test that plays one
        // also checks that such a curve does no harm to the others.
        clip.SetCurve("No/Such/Bone", CurveTarget.Transform, property, new AnimationCurve(keys));
        return clip;
    }
}
