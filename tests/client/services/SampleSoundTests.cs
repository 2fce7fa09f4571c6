/*
 * Runs the sample game and listens to it as a player would. Each test starts once the player's
 * avatar exists, then drives the game through script calls or clicks in the HUD and inspects the
 * playing sources or the mixed output.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class SampleSoundTests : ClientTest
{
    public SampleSoundTests() : base(runsSample: true) => AwaitPlayer();

    [Theory]
    [InlineData("setStick(1, 0)", "Step")]
    [InlineData("jump()", "Jump")]
    public void The_player_is_heard(string move, string clip)
    {
        Run($"require('World.Player').{move}");

        StepUntil(() => Game.GetSoundManager().EffectAudioSource.Any(source => source.IsPlaying && source.Clip!.Name == clip));

        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_music_slider_changes_what_is_heard_and_keeps_its_place_in_the_next_run()
    {
        // With effects muted, the two measurements compare music with music.
        Run("GameUtil.SetEFCMute(true)");
        var before = MixedSound.During(() => StepFor(2)).Decibels;

        OpenMusicSlider().Value = 0.25f;
        Relaunch();
        AwaitPlayer();

        // Group volume maps to 40 * volume - 20 decibels, so 0.25 gives -10, against 0 at the
        // middle setting of 0.5.
        Assert.Equal(before - 10, MixedSound.During(() => StepFor(2)).Decibels, tolerance: 1);
        Assert.Equal(0.25f, OpenMusicSlider().Value);
    }

    private static Slider OpenMusicSlider()
    {
        var hud = Game.RootTrm.SceneObject;
        foreach (var name in new[] { "MenuButton", "Settings" })
            hud.FindComponentsBelow<Button>().Single(button => button.Name == name).Click();
        return hud.FindComponentsBelow<Slider>().First(slider => slider.Interactive);
    }

    private void AwaitPlayer()
    {
        StepUntil("require('World.Player').avatar");
        StepFor(1);
    }
}
