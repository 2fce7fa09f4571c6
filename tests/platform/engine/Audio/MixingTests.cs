/*
 * Plays generated clips through the engine's mixer and measures the mixed output for level, pitch,
 * side, timing and silence. Playing makes a source that has already started, by default a looping
 * tone, and a test then adjusts it. Listen returns the settled sound, while MixedSound.During
 * captures what is mixed during the steps it is given. The one listener is made in the
 * constructor, and the positional test moves and turns it.
 */
namespace Corvane.Engine.Tests;

public sealed class MixingTests : EngineTest
{
    private readonly Transform listener;

    public MixingTests() => listener = new SceneObject("Ears").AddComponent<AudioListener>().Transform;

    /// <summary>
    /// A volume v counts as 20·log10(v) decibels, so 0.5 gives -6.02, and 0.1 gives -20, which a
    /// group level of +20 brings back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0.5, 0, -6.02)]
    [InlineData(1, -20, -20)]
    [InlineData(0.1, 20, 0)]
    public void Volume_and_group_level_add_up_in_decibels(float volume, float level, double heard)
    {
        var mixer = new AudioMixer { Groups = { new() { Name = "Music", Parameter = "Level" } } };
        var source = Playing();
        (source.Volume, source.Output) = (volume, mixer.FindGroup("Music"));

        mixer.SetParameter("Level", level);

        Assert.Equal(heard, Listen().Decibels, tolerance: 0.05);
    }

    [Fact]
    public void Muting_fades_without_a_click_and_the_clip_runs_on_unheard()
    {
        // One second of constant 0.5 (8000 samples at 8000 Hz), so that any change in the output
        // comes from the fade.
        var source = Playing(new AudioClip([.. Enumerable.Repeat(0.5f, 8000)], 1, 8000), loop: false);
        Step();

        source.Mute = true;
        var fade = MixedSound.During(() => Step()).Left;

        // Pairs each sample with the one before it, starting from 0.5. The level may only fall, by
        // at most 0.001 a sample, so the fade takes at least 500 samples.
        Assert.All(fade.Prepend(0.5f).Zip(fade), pair => Assert.InRange(pair.First - pair.Second, 0, 0.001));
        Assert.True(Listen().IsSilent);
        StepFor(0.9);
        // The clip's one second has passed by now, so it ended although nobody could hear it.
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// With full volume up to 2 and silence from 12, a distance of 7 gives (12 - 7) / (12 - 2) =
    /// 0.5. In the last case the listener is turned 90 degrees to face +X, which puts a source at
    /// +Z on its left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 1)]
    [InlineData(0, 0, 7, 0.5, 0.5)]
    [InlineData(0, 0, -12, 0, 0)]
    [InlineData(7, 0, 0, 0, 0.5)]
    [InlineData(-2, 0, 0, 1, 0)]
    [InlineData(0, 90, 2, 1, 0)]
    public void A_positional_sound_fades_linearly_and_comes_from_its_side(float x, float turn, float z, double left, double right)
    {
        listener.Position = new Vector3(100, 5, 0);
        listener.EulerAngles = new Vector3(0, turn, 0);
        var source = Playing();
        (source.SpatialBlend, source.RollOff, source.MinDistance, source.MaxDistance) = (1, RollOff.Linear, 2, 12);
        source.Transform.Position = listener.Position + new Vector3(x, 0, z);

        var sound = Listen();

        Assert.Equal(left, sound.LeftGain, tolerance: 0.01);
        Assert.Equal(right, sound.RightGain, tolerance: 0.01);
    }

    /// <summary>
    /// A tenth of the speed of sound, taken as 343, divides the tone's 500 Hz by 0.9 when the
    /// source approaches and by 1.1 when it recedes. A level of 0 leaves the pitch alone.
    /// </summary>
    [Theory]
    [InlineData(-34.3, 1, 500 / 0.9)]
    [InlineData(34.3, 1, 500 / 1.1)]
    [InlineData(34.3, 0, 500)]
    public void Movement_shifts_the_pitch(float speed, float level, double hertz)
    {
        var source = Playing();
        (source.SpatialBlend, source.DopplerLevel, source.Transform.Position) = (1, level, new Vector3(0, 0, 100));
        // Moves the source along the line to the listener in every frame, since the shift comes
        // from movement and not from distance.
        FrameLoop.Add(FramePhase.Events, () => source.Transform.Translate(new Vector3(0, 0, speed * Time.Delta)));

        StepFor(1);

        Assert.Equal(hertz, Listen().Hertz, tolerance: 1);
    }

    [Theory]
    [InlineData(8_000, 1)]
    [InlineData(44_100, 2)]
    [InlineData(96_000, 2)]
    public void A_loop_of_any_rate_comes_out_as_the_same_seamless_wave(int sampleRate, int channels)
    {
        Playing(Tone.Clip(seconds: 0.1, sampleRate: sampleRate, channels: channels));

        // Half a second, so the 0.1 s clip must pass its loop point several times without a seam.
        var sound = MixedSound.During(() => Step(frames: 30, seconds: 1 / 60.0));

        var ideal = Tone.Clip(seconds: 0.5, sampleRate: AudioOutput.SampleRate).Samples.ToArray();
        // Compares sample by sample with one unbroken tone and allows a difference below half a
        // percent of the amplitude.
        Assert.Equal(ideal, sound.Right, (a, b) => Math.Abs(a - b) < Tone.Amplitude / 200);
    }

    [Fact]
    public void A_clip_ends_on_time_in_real_time_whatever_the_time_scale()
    {
        Time.Scale = 0;
        var source = Playing(Tone.Clip(seconds: 0.25), loop: false);

        var sound = MixedSound.During(() => StepFor(0.4));

        // The last sample that is not zero marks the end of the clip, which must fall within 1 ms
        // of 0.25 s.
        Assert.Equal(0.25, (double)Array.FindLastIndex(sound.Left, sample => sample != 0) / AudioOutput.SampleRate, 0.001);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Beyond_the_voice_limit_the_least_important_waits_its_turn()
    {
        var tone = Playing();
        tone.Priority = 200;
        // These tones are silent but take up every voice, so silence in the mix means that the
        // audible one got none.
        var others = Enumerable.Range(0, AudioOutput.MostVoices).Select(_ => Playing(Tone.Clip(hertz: 0))).ToList();
        Assert.True(Listen().IsSilent);

        others[0].SceneObject.Destroy();

        Assert.Equal(0, Listen().Decibels, tolerance: 0.05);
    }

    [Fact]
    public void Mixing_allocates_nothing_even_when_voices_must_be_ranked()
    {
        // Eight sources too many force a ranking, and every second one is positional, so both
        // kinds are mixed.
        for (var i = 0; i < AudioOutput.MostVoices + 8; i++)
            Playing().SpatialBlend = i % 2;
        // Warms up first, so that one-time allocations fall outside the measured steps.
        Step(5);
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Step(10);

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void An_overload_stays_within_full_scale()
    {
        // The samples are at full scale already, and 20 dB multiplies them by ten.
        Playing(new AudioClip([1, 1, -1, -1], 1, 8000)).Output = new AudioMixerGroup { Decibels = 20 };

        Assert.InRange(Listen().Left.Max(Math.Abs), 0.95, 1);
    }

    [Fact]
    public void A_pause_holds_a_sound_and_the_loss_of_its_clip_ends_it()
    {
        var source = Playing(Tone.Clip(), loop: false);
        Application.SetPaused(true);
        Assert.True(MixedSound.During(() => StepFor(2)).IsSilent);

        Application.SetPaused(false);
        Assert.False(Listen().IsSilent);

        // Looping rules out that the clip simply ran to its end, so the silence below comes from
        // its destruction.
        source.Loop = true;
        source.Clip!.DestroyNow();
        Assert.True(Listen().IsSilent);
        Assert.False(source.IsPlaying);
    }

    private static AudioSource Playing(AudioClip? clip = null, bool loop = true)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        (source.Clip, source.Loop) = (clip ?? Tone.Clip(), loop);
        source.Play();
        return source;
    }

    private MixedSound Listen() => MixedSound.Settled(this);
}
