/*
 * Follows requests that are queued as text, spoken by the host and answered through a callback. A
 * request reads text|voice|number|number|file name, and the answer is written to that file and
 * handed over as a clip. The pending file name and callback are static fields of XFTTSUtils, which
 * some tests set directly to feed in an answer by hand. Most of the others check that answers stay
 * matched to their requests.
 */
namespace Corvane.Speech.Tests;

public sealed class HostPathTests : SpeechTest
{
    [Fact]
    public void Each_answer_goes_to_its_own_callback_and_file_whatever_happens_around_it()
    {
        var heard = new List<(string Name, AudioClip? Clip)>();
        void Ask(string name, string request) => Enqueue(request, clip => heard.Add((name, clip)));

        Ask("short", "One|voice|50|50|short");
        // The first request gets a frame to itself, so the others are queued behind one already
        // under way.
        Step();
        Ask("silent", "|voice|50|50|silent");
        Ask("malformed", "Three|voice|50|50");
        Ask("nil", null!);
        // The text contains separators itself, so the last four fields must be split off from the
        // end. A text cut at the first bar would be about as short as "One" and fail the length
        // check.
        Ask("long", "One | two | three | four | five | six|voice|50|50|long");
        StepUntil(() => heard.Count == 5);

        var clips = heard.ToDictionary();
        Assert.Null(clips["silent"]);
        Assert.Null(clips["malformed"]);
        Assert.True(clips["long"]!.Length > 2 * clips["short"]!.Length);
        Assert.All(["short", "long"], name => Assert.Equal(WavFile.Encode(clips[name]!), File.ReadAllBytes(CacheFile(name))));
        Assert.Equal(2, Directory.GetFiles(Folder.Path, "*.wav", SearchOption.AllDirectories).Length);
        // One error each for the empty text, the request with a field missing and the null
        // request.
        Assert.Equal(3, Log.Errors.Count);
    }

    [Fact]
    public void The_answer_finds_its_request_whatever_the_component_is_on_and_when_that_is_destroyed()
    {
        var narrator = new SceneObject("Narrator");
        narrator.AddComponent<XFTTS>();
        Enqueue("One|voice|50|50|short");
        Step();

        // The object goes away after the request has been sent; its answer must still arrive, and
        // a later request must work as well.
        narrator.Destroy();
        Step();
        Enqueue("One, two, three, four, five, six|voice|50|50|long");

        // The left operand is evaluated first, so it takes the short answer and the right one the
        // long.
        Assert.True(2 * NextAnswer()!.Length < NextAnswer()!.Length);
    }

    [Fact]
    public void A_request_that_a_fetched_file_has_answered_does_not_pass_its_speech_to_the_next()
    {
        Enqueue("One|voice|50|50|short");
        Enqueue("One, two, three, four, five, six|voice|50|50|long");
        Precache("source");
        Step();

        // Without a frame between, so that the host cannot come first.
        for (var fetch = XFTTSUtils.LoadWavFrom(CacheFile("source")); fetch.MoveNext();)
            Eventually.Holds(() => ((WebRequest)fetch.Current!).IsDone);

        // The two-sample file answers the first request. The next answer must be the long sentence
        // and not the late speech for "One".
        Assert.Equal(2, NextAnswer()!.Samples.Length);
        Assert.InRange(NextAnswer()!.Length, 1.5, 10);
    }

    /// <summary>
    /// Covers an error message, text that is not Base64, Base64 that holds no WAV file, and a WAV
    /// file cut to its first 1000 bytes.
    /// </summary>
    [Theory]
    [InlineData("error: no network")]
    [InlineData("not Base64!")]
    [InlineData("bm90IGEgV0FWIGZpbGU=")]
    [InlineData("cut short")]
    public void An_answer_that_is_no_whole_file_gives_no_clip_and_keeps_the_old_one(string answer)
    {
        var old = Precache("kept");
        (XFTTSUtils.fileName, XFTTSUtils.playAudio) = ("kept", Answers.Add);

        XFTTSUtils.WriteAudio2(answer == "cut short" ? Convert.ToBase64String(WavFile.Encode(Tone.Clip())[..1000]) : answer);

        Assert.Null(Assert.Single(Answers));
        Assert.Equal(old, File.ReadAllBytes(CacheFile("kept")));
        // Both pending fields are cleared on failure too, so a later answer cannot reach this
        // callback.
        Assert.Equal((null, null), (XFTTSUtils.fileName, XFTTSUtils.playAudio));
    }

    [Fact]
    public void An_answer_that_nobody_asked_for_is_ignored()
    {
        XFTTSUtils.WriteAudio2(Convert.ToBase64String(WavFile.Encode(Tone.Clip())));

        // Without a pending request not even the cache folder may be created.
        Assert.False(Directory.Exists(XFTTSUtils.savePath));
    }

    [Fact]
    public void A_file_can_be_fetched_as_the_answer()
    {
        var source = Precache("source");
        (XFTTSUtils.fileName, XFTTSUtils.playAudio) = ("copy", Answers.Add);

        Speech.LoadWavHelper(CacheFile("source"));

        Assert.NotNull(NextAnswer());
        Assert.Equal(source, File.ReadAllBytes(CacheFile("copy")));
    }

    [Fact]
    public void Speed_volume_and_pitch_are_honoured()
    {
        var ordinary = Say();

        // The ratios are against speech with every setting at 50. The ranges are wide because a
        // real engine speaks, so they check direction and rough size.
        Assert.InRange(Say(speed: "90").Length / ordinary.Length, 0.3, 0.75);
        Assert.InRange(Peak(Say(volume: "15")) / Peak(ordinary), 0.1, 0.5);
        Assert.InRange(Hertz(Say(pitch: "95")) / Hertz(ordinary), 1.2, 2);

        static float Peak(AudioClip clip) => clip.Samples.ToArray().Max();
    }

    /// <summary>
    /// The texts resemble an option, shell commands and engine markup, and {0} becomes a path in
    /// the test folder. The clip must be audible and no file may appear at that path.
    /// </summary>
    [Theory]
    [InlineData("-w {0}")]
    [InlineData("$(touch {0}); touch {0}")]
    [InlineData("\u00010A {0}")]
    [InlineData("[[_: _: {0}]]")]
    public void The_text_is_spoken_and_never_obeyed(string text)
    {
        var clip = Say(string.Format(text, Folder["made"]));

        Assert.InRange(clip.Samples.ToArray().Max(), 0.1, 1);
        Assert.False(File.Exists(Folder["made"]));
    }

    /// <summary>The voice's usual frequency, from the delay at which each loud stretch is most like itself.</summary>
    private static double Hertz(AudioClip clip)
    {
        // The second argument is a count. At 16000 samples a second the delays run from 64 to 223,
        // which covers about 250 down to 72 Hz.
        var delays = Enumerable.Range(clip.SampleRate / 250, clip.SampleRate / 100);
        // Each stretch lasts a twentieth of a second. The delay with the largest sum of products
        // between the stretch and its shifted self is taken as the period; stretches that peak at
        // 0.1 or less are left out.
        var periods = clip.Samples.ToArray().Chunk(clip.SampleRate / 20)
            .Where(stretch => stretch.Max() > 0.1)
            .Select(stretch => delays.MaxBy(delay => stretch.Skip(delay).Zip(stretch, (later, earlier) => later * earlier).Sum()))
            .Order()
            .ToList();
        // The median keeps a few misjudged stretches from deciding the result: a period of 128
        // samples at 16000 gives 125 Hz. At least one loud stretch is needed, or the index fails.
        return (double)clip.SampleRate / periods[periods.Count / 2];
    }

    private AudioClip Say(string text = "All along the mall", string speed = "50", string volume = "50", string pitch = "50")
    {
        using var onMainThread = MainThread.Enter();
        // The callback must be in place before the service starts, since it is not passed as an
        // argument.
        XFTTSUtils.playAudio = Answers.Add;
        XFTTSUtils.TextToSpeechService(text, speed: speed, volume: volume, pitch: pitch, audio_name: "said");
        return NextAnswer()!;
    }

    /// <summary>
    /// Derives from SpeechTest and not from the enclosing class, so the host tests are not run
    /// again on the desktop.
    /// </summary>
    public sealed class OffThePhone() : SpeechTest(Platform.Desktop)
    {
        [Fact]
        public void There_is_no_host_so_every_request_gets_no_clip()
        {
            Enqueue("One|voice|50|50|one");
            Enqueue("Two|voice|50|50|two");

            Step(2);

            Assert.Equal([null, null], Answers);
        }
    }
}
