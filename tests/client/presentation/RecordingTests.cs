/*
 * Checks that a camera's view can be saved as a video with sound or as a single photo. The scripts
 * go through ReplayCamServiceApi, where setting up comes before starting and starting before
 * stopping; Stop then steps until the callback has put a path in the Lua table "paths". The saved
 * file is read back and compared in size, timing, colour and sound. A red square in the upper half
 * of the picture is the subject, and changing its colour marks a moment in time.
 */
namespace Corvane.Client.Tests;

public sealed class RecordingTests : ClientTest
{
    private readonly Camera camera;
    private readonly Renderer square;

    public RecordingTests()
    {
        camera = Flats.Camera();
        square = Flats.Square("red", y: 501.5f);
        (camera.Name, camera.Transform.Position) = ("Lens", new Vector3(0, 500, 0));
        camera.SceneObject.AddComponent<AudioListener>();
        Run("""
            Api, lens, paths = ReplayCamServiceApi, Engine.SceneObject.Find("Lens"), {}
            camera = lens:GetComponent(Engine.Camera)
            function saved(path) table.insert(paths, path) end
            """);
    }

    /// <summary>
    /// GetFiles throws if the folder is missing, so a test that expects no files still needs the
    /// folder to exist.
    /// </summary>
    private string[] Files => Directory.GetFiles(Path.Combine(Folders.PrivateData, "Recordings"));

    [Theory]
    [InlineData(0.02, false)]
    [InlineData(0.25, true)]
    public void A_video_keeps_picture_and_sound_in_step_at_any_frame_rate(double frameTime, bool readsBackAtOnce)
    {
        using var window = new TestWindow(200, 200);
        // Lua wants "true" where C# writes "True".
        Run($"Api.SetForceSyncReadBack({readsBackAtOnce.ToString().ToLowerInvariant()})");
        StartVideo(161, 91);
        Step((int)Math.Round(1 / frameTime), frameTime);
        // A second start during a recording must change nothing: the 60 frames below cover both
        // seconds.
        Run("Api.StartReplayCamRecording(lens)");

        // While the writer is behind, pictures are left out; the next one must get in.
        Eventually.Holds(() => camera.GetComponent<ReplayCam>()!.recorder!.Backlog == 0);
        square.Material.Color = Pictures.ColorOf("green");
        var beep = square.SceneObject.AddComponent<AudioSource>();
        beep.Clip = Tone.Clip();
        beep.Play();
        Step((int)Math.Round(1 / frameTime), frameTime);
        var video = new MediaFile(Stop("StopReplayCamRecording", "Saved recording to: "));

        // The odd size 161 by 91 is rounded up to even numbers. Two seconds at 30 a second make 60
        // frames, even when the game draws just 4 a second.
        Assert.Equal(
            ["h264", "162", "92", "30/1", "60"], Pick(video.Video, "codec_name", "width", "height", "r_frame_rate", "nb_frames"));
        Assert.Equal(["aac", "48000", "2", "2.000000"], Pick(video.Audio, "codec_name", "sample_rate", "channels", "duration"));
        // Frame 29 ends the first second. At 0.25 a step, the green picture may come as late as
        // 1.25 seconds, about frame 38, so frame 39 is the one to ask.
        var (before, after) = (video.Frame(29), video.Frame(39));
        // Red above and black below also shows that the picture is not upside down.
        Assert.Equal(
            ["red", "black", "green"], [before.NameAt(0.5f, 0.75f), before.NameAt(0.5f, 0.25f), after.NameAt(0.5f, 0.75f)]);
        // The beep starts after one second of recording; dividing the sample's index by the rate
        // gives its time.
        Assert.Equal(1, Array.FindIndex(video.Sound, sample => sample > Tone.Amplitude / 3) / 48_000.0, tolerance: 0.015);
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_photo_is_one_image_of_the_moment_of_the_start(int frames)
    {
        using var window = new TestWindow(200, 200);
        // The second InitJpgCam is refused with the one error expected below, so the photo keeps
        // 75 by 51.
        Run("Api.InitJpgCam(camera, 75, 51) Api.InitJpgCam(camera, 10, 10) Api.StartJpgCamRecording(lens)");
        for (var i = 0; i < frames; i++)
        {
            Step();
            // Turns white after the first step, and the recording is started again. A red photo
            // proves that the first start decided the moment; with 0 frames, Stop follows before
            // any step.
            square.Material.Color = Color.White;
            Run("Api.StartJpgCamRecording(lens)");
        }

        var photo = GameUtil.LoadByIO(Stop("StopJpgCamRecording", "Saved animated jpg image to: "))!;

        Assert.Equal((75, 51, "red"), (photo.Width, photo.Height, photo.NameAt(0.5f, 0.75f)));
        Assert.Equal(["Jpg别走else"], Log.Errors);
    }

    [Fact]
    public void Calls_out_of_order_are_errors_that_say_what_is_missing()
    {
        Assert.Contains("InitReplayCam first", ErrorOf("Api.StartReplayCamRecording(lens)"));
        Assert.Contains("InitJpgCam first", ErrorOf("Api.StopJpgCamRecording(lens, saved)"));
        // The first set-up stays and the second is logged and ignored, which is why the size
        // complained of later is 0 by 48.
        Run("Api.InitReplayCam(camera, nil, 0, 48, true) Api.InitReplayCam(camera, nil, 64, 48, false)");
        Assert.Contains("别走else", Log.Errors);
        Assert.Contains("audio listener", ErrorOf("Api.StartReplayCamRecording(lens)"));
        // InitReplayCamCamera supplies the listener that was missing before, so the start gets as
        // far as checking the size.
        Assert.Contains("0 by 48", ErrorOf("Api.InitReplayCamCamera(lens, lens) Api.StartReplayCamRecording(lens)"));
        Assert.Contains("not recording", ErrorOf("Api.StopReplayCamRecording(lens, saved)"));
    }

    [Fact]
    public void A_recording_whose_camera_is_destroyed_is_finished()
    {
        StartVideo(64, 48);
        Step(25);

        camera.SceneObject.Destroy();
        // Nobody calls Stop here, so no callback reports the path; the log line is the sign that
        // the file is complete.
        StepUntil(() => Log.Lines.Any(line => line.StartsWith("Saved recording")));

        Assert.Equal("h264", new MediaFile(Assert.Single(Files)).Video["codec_name"]);
    }

    [Theory]
    [InlineData(null, "needs ffmpeg")]
    [InlineData("#!/bin/sh\necho No space left >&2; exit 3", "status 3. No space left")]
    public void Without_a_working_encoder_there_is_one_line_and_the_game_goes_on(string? encoder, string complaint)
    {
        var usualPath = Environment.GetEnvironmentVariable("PATH");
        // PATH will hold just the test folder. The link keeps setsid within reach, so that ffmpeg
        // alone is missing or broken.
        File.CreateSymbolicLink(Folder["setsid"], "/usr/bin/setsid");
        if (encoder is not null && OperatingSystem.IsLinux())
            File.SetUnixFileMode(Folder.Write("ffmpeg", encoder), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Environment.SetEnvironmentVariable("PATH", Folder.Path);
        try
        {
            StartVideo(640, 480);
            StepUntil(() => Log.Errors.Count > 0);
            Run("Api.StopReplayCamRecording(lens, saved)");
            Step(10);
        }
        finally
        {
            // PATH belongs to the whole process, so it is put back even when the test fails.
            Environment.SetEnvironmentVariable("PATH", usualPath);
        }

        // Stopping and ten more steps add no second error, and the callback is not called since
        // there is no file to name.
        Assert.Contains(complaint, Assert.Single(Log.Errors));
        Assert.Empty(Evaluate<string[]>("paths"));
        Assert.Empty(Files);
    }

    private static string[] Pick(Dictionary<string, string> facts, params string[] names) =>
        [.. names.Select(name => facts[name])];

    private void StartVideo(int width, int height) => Run($"""
        Api.InitReplayCam(camera, nil, {width}, {height}, false)
        Api.InitReplayCamCamera(lens, lens)
        Api.StartReplayCamRecording(lens)
        """);

    private string Stop(string function, string message)
    {
        Run($"Api.{function}(lens, saved)");
        // The file is finished some time after the stop, so the callback is awaited step by step.
        StepUntil("#paths > 0");
        var path = Assert.Single(Evaluate<string[]>("paths"));
        Assert.Equal([path], Files);
        Assert.Contains(message + path, Log.Lines);
        return path;
    }
}
