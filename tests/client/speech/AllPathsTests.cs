/*
 * Puts the same demands on the web, host and native ways of turning text into speech. Request
 * starts the chosen way, the callback adds its clip to Answers, and NextAnswer waits for it. The
 * tests then compare the clip, the cached file and the log. Two further tests cover loading cached
 * files and the rule of a single component.
 */
namespace Corvane.Speech.Tests;

/// <summary>What holds for every way of synthesis, with the real speech engine behind each.</summary>
public sealed class AllPathsTests : SpeechTest
{
    [Theory]
    [InlineData("web", "你好，欢迎来到游乐场。")]
    [InlineData("web", "Hello, and welcome to the playground.")]
    [InlineData("host", "你好，欢迎来到游乐场。")]
    [InlineData("host", "Hello, and welcome to the playground.")]
    [InlineData("host by Base64", "你好，欢迎来到游乐场。")]
    [InlineData("native", "你好，欢迎来到游乐场。")]
    [InlineData("native", "Hello, and welcome to the playground.")]
    public void A_sentence_becomes_a_cached_file_and_an_audible_clip(string path, string sentence)
    {
        using var service = new SpeechServer();
        // A file of the same name is already there, so the new speech has to replace it; the count
        // below also rules out leftovers.
        Precache("greeting");

        Request(path, sentence, "greeting");
        // The answer must arrive later and not from within the request.
        Assert.Empty(Answers);
        var clip = NextAnswer();

        Assert.InRange(clip!.Length, 1.5, 5);
        // The file is measured independently of the clip, and its duration in samples must equal
        // the clip's sample count.
        Assert.Equal($"pcm_s16le,16000,1,{clip.Samples.Length}", Probe(CacheFile("greeting")));
        Assert.Single(Directory.GetFiles(XFTTSUtils.savePath));

        new SceneObject().AddComponent<AudioListener>();
        var source = new SceneObject().AddComponent<AudioSource>();
        source.Clip = clip;
        Speech.AddAudioSource(source);
        Speech.OnEnterGamePlayAudio();
        Assert.InRange(MixedSound.During(() => StepFor(1)).Left.Max(), 0.1, 1);
    }

    [Theory]
    [InlineData("web", "../outside")]
    [InlineData("host", "folder/inside")]
    [InlineData("native", "..")]
    [InlineData("native", @"folder\inside")]
    public void An_audio_name_that_is_no_plain_file_name_is_refused(string path, string audioName)
    {
        using var service = new SpeechServer();

        Request(path, "Hello", audioName);

        Assert.Null(NextAnswer());
        Assert.Contains("refused", Assert.Single(Log.Errors));
        // The search covers the whole test folder, so a file written beside the cache folder would
        // be found too.
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.wav", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_cached_file_can_be_loaded_back()
    {
        Precache("earlier");

        // The missing file logs an error without calling back, so the one answer belongs to the
        // second call, whose cached file holds two samples.
        Speech.LoadAudioClipLocal(CacheFile("missing"), AudioType.Wav, Answers.Add);
        Speech.LoadAudioClipLocal("file://" + CacheFile("earlier"), AudioType.Wav, Answers.Add);

        Assert.Equal(2, NextAnswer()!.Samples.Length);
        StepUntil(() => Log.Lines.Any(line => line.Contains("error --")));
        Assert.Empty(Answers);
    }

    [Fact]
    public void A_second_component_destroys_its_object()
    {
        var first = Speech;
        var second = new SceneObject().AddComponent<XFTTS>();

        Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Speech);
    }

    private void Request(string path, string text, string audioName)
    {
        // Set on each request, so the Base64 form does not carry over to another path.
        Application.Settings["speech.hostAnswer"] = path == "host by Base64" ? "base64" : null;
        if (path == "web")
            AskWebService(text, audioName);
        else if (path == "native")
            Speech.GetAudio(text, Answers.Add, audio_name: audioName);
        else
            Enqueue($"{text}|voice|50|50|{audioName}");
    }

    /// <summary>
    /// Gives codec, sample rate, channels and duration in samples, joined by commas.
    /// </summary>
    private static string Probe(string file)
    {
        var audio = new MediaFile(file).Audio;
        return $"{audio["codec_name"]},{audio["sample_rate"]},{audio["channels"]},{audio["duration_ts"]}";
    }
}
