/*
 * Checks the sound manager by what comes out of the mixer. Scripts start sounds through the Lua
 * helpers play and attach, and Listen then measures loudness, pitch and the gain of each side.
 * Other checks count occupied slots, callbacks and logged errors. Most tests use a one-second
 * tone, so stepping past one second brings a sound that does not loop to its end.
 */
using System.IO.Compression;
using Corvane.Lua;

namespace Corvane.Client.Tests;

public sealed class SoundTests : ClientTest
{
    /// <summary>
    /// Two bundles hold a clip called Tone, at 500 Hz in Tones and 1000 Hz in Other, so the
    /// measured pitch tells which one was loaded. The callback given by play counts in the global
    /// ended.
    /// </summary>
    private static readonly TestContent Content = new TestContent
    {
        ["Lua/Main.lua"] = """
            ended = 0
            function Main() end

            function play(type, options)
                local o = options or {}
                return GameUtil.PlaySound(type, o.path or "Tones", o.name or "Tone", o.at ~= nil, o.loop == true, false, 128, 1,
                    o.at or Vector3(0, 0, 0), 2, 12, o.volume or 1, 0, function() ended = ended + 1 end)
            end

            function attach(parent, name)
                return GameUtil.PlaySoundWithParent(parent, "Tones", name or "Tone", true, Vector3(0, 0, 2), true, false, 128,
                    2, 12, 1, 0, 1)
            end

            Vector3 = Engine.Vector3.New
            """,
        ["res/Tones/Speakers.template.json"] = """
            {
              "components": { "CorvaneAudioInScene": {} },
              "children": [
                { "name": "2", "components": { "AudioSource": { "Clip": "Tones/Tone", "PlayWhenEnabled": true } } },
                { "name": "Radio", "components": { "AudioSource": {} } },
                { "name": "Silent" }
              ]
            }
            """,
    }
        .With("res/Tones/Tone.wav", WavFile.Encode(Tone.Clip(seconds: 1)))
        .With("res/Other/Tone.wav", WavFile.Encode(Tone.Clip(hertz: 1000)));

    public SoundTests() : base(Content) => AudioListener.Current?.DestroyNow();

    private static SoundManager Sound => Game.GetSoundManager();

    /// <summary>
    /// Decibels follow 40 * volume - 20: 0 gives -20, 0.25 gives -10 and 1 gives 20. Type 1 belongs
    /// to BGM and types 2 to 4 to EFC; the rows that expect 0 change the other group and must have
    /// no effect.
    /// </summary>
    [Theory]
    [InlineData(1, "BGM", 0, -20)]
    [InlineData(1, "BGM", 1, 20)]
    [InlineData(1, "EFC", 1, 0)]
    [InlineData(2, "EFC", 0.25, -10)]
    [InlineData(3, "EFC", 0.75, 10)]
    [InlineData(4, "EFC", 0, -20)]
    [InlineData(4, "BGM", 0, 0)]
    public void Each_kind_of_sound_follows_the_volume_of_its_group(int type, string group, double volume, double decibels)
    {
        // The volume is set after the start, so it has to reach a sound that is already playing.
        // Invariant formatting keeps the decimal point that Lua needs.
        Run(FormattableString.Invariant($"play({type}) GameUtil.Set{group}Volume({volume})"));

        Assert.Equal(decibels, Listen().Decibels, tolerance: 0.05);
    }

    [Fact]
    public void A_volume_set_while_muted_stays_silent_and_both_outlast_the_run()
    {
        Run("play(1) GameUtil.SetBGMMute(true) GameUtil.SetBGMVolume(0.25)");
        Assert.True(Listen().IsSilent);
        // The store keeps the chosen volume apart from the mute flag, so unmuting in the next run
        // can bring back 0.25, which is -10 decibels.
        Assert.Equal((0.25f, 1), (SettingsStore.GetFloat("CORVANE_BGM_Volume"), SettingsStore.GetInt("CORVANE_BGM_IsMute")));
        // A stored 2 must read as not muted after the relaunch.
        SettingsStore.SetInt("CORVANE_EFC_IsMute", 2);

        Relaunch();
        Run("play(1)");
        Assert.True(Listen().IsSilent);
        Assert.False(Evaluate<bool>("GameUtil.GetEFCMute()"));

        Run("GameUtil.SetBGMMute(false)");
        Assert.Equal(-10, Listen().Decibels, tolerance: 0.05);
    }

    [Fact]
    public void Twenty_effects_play_at_once_and_each_frees_its_slot_and_calls_back_at_its_end()
    {
        // ToList starts all the sounds before any time passes. Slots 0 to 19 are handed out and
        // the twenty-first request gets -1; it must not call back either, so ended stops at 20.
        var slots = Enumerable.Range(0, 21).Select(_ => Evaluate<int>("play(4, { volume = 0.1 })")).ToList();
        StepFor(0.9);
        Assert.Equal([.. Enumerable.Range(0, 20), -1], slots);
        Assert.Equal(0, Evaluate<int>("ended"));

        StepFor(0.2);

        Assert.Equal((20, 0), (Evaluate<int>("ended"), Sound.CurSound));
        Assert.True(Listen().IsSilent);
    }

    [Theory]
    [InlineData("GameUtil.StopSound(4, 0, true)")]
    [InlineData("GameUtil.ClearSound()")]
    public void The_end_of_a_stopped_effect_calls_back_once_and_spares_the_next_sound_in_its_slot(string stop)
    {
        // The new looping sound takes the freed slot 0. Three seconds outlast the stopped tone,
        // whose ending must count once in ended without freeing the slot again, so CurSound stays
        // at 1.
        Run($"play(4) {stop}");
        Assert.True(Listen().IsSilent);

        Assert.Equal(0, Evaluate<int>("play(4, { loop = true })"));
        StepFor(3);

        Assert.Equal((1, 1), (Evaluate<int>("ended"), Sound.CurSound));
        Assert.Equal(0, Listen().Decibels, tolerance: 0.05);
    }

    /// <summary>
    /// Music, a loop and a clip that fails to load have no end to report, so their function is
    /// released at once. The one-shot effect holds its function until the end.
    /// </summary>
    [Theory]
    [InlineData(1, "Tone", false, false)]
    [InlineData(4, "Tone", true, false)]
    [InlineData(4, "Absent", false, false)]
    [InlineData(4, "Tone", false, true)]
    public void A_function_is_held_only_while_it_may_yet_be_called(int type, string name, bool loop, bool isHeld)
    {
        var function = (LuaFunction)Run("return function() ended = ended + 1 end")[0]!;

        Sound.PlaySound(type, "Tones", name, false, default, loop, false, 128, 1, 10, 1, 0, 1, function);
        Assert.Equal(isHeld, function.IsValid);

        // Stopping the coroutines must release a function that is still held, without calling it.
        CommonUtil.StopAllCoroutines();
        Assert.Equal((false, 0), (function.IsValid, Evaluate<int>("ended")));
    }

    /// <summary>
    /// The messages list what is available, so they depend on the bundles in Content as well as on
    /// the shared sound bundle. Type 5 has no source at all.
    /// </summary>
    [Theory]
    [InlineData(
        "4, { name = 'Absent' }",
        "Load Audio Error!!!  assetName  Absent.wav: res/tones.ab holds no sound \"Absent\"; its one sound is \"Tone\".")]
    [InlineData(
        "4, { path = 'Nowhere' }",
        "Load Audio Error!!!  assetName  Tone.wav: there is no bundle res/nowhere.ab for the asset path \"Nowhere\"; " +
        "those with sound are res/other.ab, res/sound.ab and res/tones.ab.")]
    [InlineData("5", "AudioSource not found!!!")]
    public void What_cannot_be_played_is_logged_and_takes_no_slot(string arguments, string error)
    {
        Assert.Equal((-1, 0), (Evaluate<int>($"play({arguments})"), Sound.CurSound));
        Assert.Equal([error], Log.Errors);
    }

    [Fact]
    public void A_corrupt_clip_in_downloaded_resources_is_logged_and_leaves_the_music_playing()
    {
        Content.PackInto(Game.WriteFilesPath);
        // Thirty bytes end inside the format chunk of a plain WAV header, so the clip is found but
        // cannot be decoded. The archive must be closed again before the bundles are reloaded, as
        // the entry is written on disposal.
        using (var bundle = ZipFile.Open(Game.WriteFilesPath + "/res/sound.ab", ZipArchiveMode.Update))
        using (var clip = bundle.GetEntry("Jump.wav")!.Open())
            clip.SetLength(30);
        (Game.IsFristRun, Game.IsExceLocalRes) = (false, false);
        // Dropping the loaded bundles and reading the manifest again makes the manager pick up the
        // changed files.
        CorvaneABManager.sharedInstance.Clear();
        CorvaneABManager.sharedInstance.InitManifest();

        Run("play(1) play(1, { path = 'Sound', name = 'Jump' })");

        Assert.Equal(
            ["Load Audio Error!!!  assetName  Jump.wav: res/sound.ab/Jump.wav: this cannot be read as a AudioClip. " +
                "The WAV file does not say its format."],
            Log.Errors);
        // The failed clip was requested for the same music source, so 500 Hz shows that the
        // earlier tone was not replaced.
        Assert.Equal(500, Listen().Hertz, tolerance: 1);
    }

    [Fact]
    public void A_number_that_is_none_is_refused_before_anything_changes()
    {
        // In Lua 0/0 is not a number and 1/0 is infinite; neither may take a slot or move the
        // volume from 0.5.
        Assert.NotNull(ErrorOf("play(4, { volume = 0/0 })"));
        Assert.NotNull(ErrorOf("GameUtil.SetEFCVolume(1/0)"));

        Assert.Equal((0, 0.5f), (Sound.CurSound, Sound.GetEFCVolume()));
    }

    [Fact]
    public void An_environment_sound_is_not_muted_or_stopped_by_its_type()
    {
        Run("play(3) GameUtil.MuteSound(3, 0, true) GameUtil.StopSound(3, 0, true)");

        Assert.Equal(0, Listen().Decibels, tolerance: 0.05);
    }

    [Fact]
    public void A_positional_sound_is_placed_and_the_next_in_its_slot_is_flat_and_unmuted()
    {
        Run("play(4, { at = Vector3(-7, 0, 0) })");
        var placed = Listen();
        // Gain falls evenly from distance 2 to 12, so at 7 it is (12 - 7) / (12 - 2) = 0.5, and
        // all of it is on the left.
        Assert.Equal((0.5, 0), (Math.Round(placed.LeftGain, 2), placed.RightGain));

        Run("GameUtil.MuteSound(4, 0, true)");
        Assert.True(Listen().IsSilent);

        // Slot 0 is used again, so the full right gain shows that neither the position nor the
        // mute was carried over.
        Run("GameUtil.StopSound(4, 0, false) play(4)");
        Assert.Equal(1, Listen().RightGain, tolerance: 0.01);
    }

    [Fact]
    public void Clips_are_known_by_name_alone_until_destroyed_or_unloaded()
    {
        // The second call names another bundle but still gets the 500 Hz tone, because a clip
        // called Tone is already known. Destroying that clip, or unloading the bundle it came
        // from, makes the next call load afresh.
        Run("play(1) play(1, { path = 'Other' })");
        Assert.Equal(500, Listen().Hertz, tolerance: 1);

        Sound.DestroyClip("Tone");
        Run("play(1, { path = 'Other' })");
        Assert.Equal(1000, Listen().Hertz, tolerance: 1);

        Game.UnLoadAssetBundle("Other", unloadAllLoadedObjects: true);
        Run("play(1)");
        Assert.Equal(500, Listen().Hertz, tolerance: 1);
    }

    [Fact]
    public void An_attached_sound_moves_with_its_object_and_indices_close_up()
    {
        // The absent clip still takes index 0, so the tone is at index 1 and that is the one to
        // stop.
        Run("""
            cart = Engine.SceneObject.New("Cart").Transform
            attach(cart, "Absent")
            attach(cart)
            cart.Position = Vector3(0, 0, 5)
            GameUtil.StopSoundWithParent(cart, 1, false)
            """);
        Assert.True(Listen().IsSilent);

        Log.Clear();
        // Removing index 0 moves the tone down into its place. The cart is at 5 and the sound 2
        // further on, so its distance of 7 again gives a gain of 0.5.
        Run("GameUtil.StopSoundWithParent(cart, 0, true) GameUtil.PlaySoundWithParentByIndex(cart, 0)");
        Assert.Equal(0.5, Listen().LeftGain, tolerance: 0.01);

        // Index 1 is now empty and logs the first error. Nine more sounds make ten, after which
        // another attach returns 10 and logs the second; the third comes from playing after
        // ClearSound.
        Run("GameUtil.PlaySoundWithParentByIndex(cart, 1) for i = 1, 9 do attach(cart) end");
        Assert.Equal(10, Evaluate<int>("attach(cart)"));
        Run("GameUtil.ClearSound() GameUtil.PlaySoundWithParentByIndex(cart, 0)");
        Assert.Equal(["没有音效 index  1", "个人音效设置过多音效！！！10", "没有音效"], Log.Errors);
    }

    [Fact]
    public void A_restart_silences_everything_and_keeps_the_volumes()
    {
        // Looping sounds would go on for ever, so silence afterwards must come from the restart.
        Run("GameUtil.SetEFCVolume(0.25) for type = 1, 4 do play(type, { loop = true }) end");

        Restart();

        Assert.True(Listen().IsSilent);
        Assert.Equal(0, Game.Transform.Find("SoundManager/EvnAudio")!.ChildCount);
        Assert.Equal(0, Evaluate<int>("play(4)"));
        Assert.Equal(-10, Listen().Decibels, tolerance: 0.05);
    }

    [Fact]
    public void Sources_in_content_are_routed_by_their_names()
    {
        var speakers = Game.LoadAsset<Template>("Tones", "Speakers")!.Instantiate();

        // The object named "2" goes to EFC and "Radio" to BGM. Only the first has a clip, and it
        // accounts for the 0 decibels.
        Assert.Equal(["EFC", "BGM"], speakers.FindComponentsBelow<AudioSource>().Select(source => source.Output?.Name));
        Assert.Equal(0, Listen().Decibels, tolerance: 0.05);
    }

    [Fact]
    public void MP3_decodes_to_what_was_encoded_and_noise_is_no_clip()
    {
        var chimes = Sound.GetAudioClip("Sound", "Chimes", ".mp3")!;

        Assert.Equal((1, 22_050), (chimes.Channels, chimes.SampleRate));
        // The upper bound leaves room for the padding that MP3 encoding adds.
        Assert.InRange(chimes.Length, 6, 6.1);
        Assert.InRange(chimes.Samples.ToArray().Max(Math.Abs), 0.6, 0.8);
        // The bytes open like an MP3 tag, so decoding must get past the first check and still
        // return null instead of throwing.
        Assert.Null(AudioClip.TryDecode([.. "ID3 and then nothing of use"u8], "noise"));
        Assert.Null(AudioClip.TryDecode([], "empty"));
    }

    private MixedSound Listen() => MixedSound.Settled(this);
}
