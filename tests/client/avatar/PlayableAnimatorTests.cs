/*
 * Checks how clips fade, restart, change layer and give up their ports, by calling
 * PlayableAnimator directly and reading the ports of its first layer. Weights advances the mixer
 * itself by 0.125 per update, which keeps the expected fractions exact, while Step runs whole
 * engine frames. Clips shows a hole as "-" and cuts off holes at the end.
 */
namespace Corvane.Client.Tests;

public sealed class PlayableAnimatorTests : EngineTest
{
    private readonly PlayableAnimator mixer = new(new SceneObject().AddComponent<Animator>());

    private LayerMixer Ports => mixer.prioritys[0].layerMixer;

    [Fact]
    public void A_fade_out_starts_from_the_weight_reached_and_ends_by_stopping_the_clip()
    {
        Play("a", fade: 0.5f);
        Assert.Equal([0.25f, 0.5f], Weights(updates: 2));

        mixer.Stop("a", 0.25f);

        // The fade-in had reached 0.5, so two updates of 0.125 bring it to 0 within 0.25 s; a
        // fade-out from full weight would read 0.5 first.
        Assert.Equal([0.25f, 0], Weights(updates: 2));
        Assert.Null(Ports.InputAt(0));
    }

    [Fact]
    public void A_fade_out_is_turned_round_and_one_of_no_length_ends_at_once()
    {
        Play("a");
        mixer.Stop("a", 0.5f);
        Weights(updates: 2);
        Step(3);

        Play("a", fade: 0);
        mixer.Update(0);

        Assert.Equal((1, 0), (Ports.WeightAt(0), mixer.GetTime("a")));
        // Four updates last 0.5 s, as long as the fade-out that was replaced, so a leftover of it
        // would show.
        Assert.Equal([1, 1, 1, 1], Weights(updates: 4));
    }

    [Fact]
    public void The_top_clip_restarts_in_place_and_a_covered_one_moves_to_the_top_of_its_own_layer()
    {
        Play("a");
        Play("b");
        Step(5);

        Play("b");
        Assert.Equal((0, "a b"), (mixer.GetTime("b"), Clips()));
        // The request for layer 1 does not move the clip there: "a" leaves a hole at port 0 and
        // reappears above "b".
        Play("a", layer: 1);
        Assert.Equal("- b a", Clips());
    }

    [Fact]
    public void The_eighth_stop_closes_the_holes_and_shrinks_the_mixer()
    {
        foreach (var name in "abcdefghijklmno")
            Play($"{name}", fade: 0.5f);
        mixer.Update(0.125f);
        foreach (var name in "bdfhjlm")
            mixer.Stop($"{name}", 0);
        Assert.Equal((16, "a - c - e - g - i - k - - n o"), (Ports.InputCount, Clips()));

        mixer.Stop("n", 0);
        // Seven clips survive the closing, so "o" moves from port 14 to port 6 and must bring its
        // half-finished fade of 0.25 along.
        Assert.Equal((9, 0.25f), (Ports.InputCount, Ports.WeightAt(6)));
        Play("p");
        mixer.Stop("k", 0);

        Assert.Equal("a c e g i - o p", Clips());
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(-1, 0)]
    public void A_layer_that_does_not_exist_is_reported_and_the_nearest_is_used(int asked, int used)
    {
        Play("a", layer: asked);

        Assert.NotNull(mixer.prioritys[used].layerMixer.InputAt(0));
        Assert.Equal([$"优先级错误={asked}"], Log.Errors);
    }

    private void Play(string name, float fade = 0, int layer = 0) =>
        mixer.CrossFade(name, new AnimationClip { Name = name }, fade, speed: 1, layer);

    private string Clips() =>
        string.Join(' ', Enumerable.Range(0, Ports.InputCount).Select(port => Ports.InputAt(port)?.Clip.Name ?? "-"))
            .TrimEnd(' ', '-');

    private float[] Weights(int updates) =>
    [
        .. Enumerable.Range(0, updates).Select(_ =>
        {
            mixer.Update(0.125f);
            return Ports.WeightAt(0);
        }),
    ];
}
