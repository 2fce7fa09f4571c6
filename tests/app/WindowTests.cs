/*
 * Starts the client as a separate process to test how it deals with displays, graphics drivers and
 * an interrupt signal. The tests judge it from outside, by its exit code, its error lines and the
 * files it leaves in a temporary data folder. Those that need a screen open a virtual desktop
 * first.
 */
using Corvane.Engine;

namespace Corvane.App.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_screenshot_shows_the_login_scene_lit_and_shadowed()
    {
        // An empty Main leaves the scene of the start untouched. The client ends by itself after
        // 120 frames, so AwaitExit needs no further signal.
        var content = new TestContent { ["Lua/Main.lua"] = "function Main() end" };
        using var desktop = new VirtualDesktop();
        using var client = desktop.StartClient(
            "--data", folder.Path, "--content", content.Folder, "--frames", "120", "--screenshot", folder["a.png"]);

        Assert.Equal(0, client.AwaitExit());
        Assert.Empty(client.Errors);
        var picture = new Texture(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(folder["a.png"])));
        Assert.Equal(new Vector2(1280, 720), picture.Size);
        Assert.True(picture.At(0.5f, 0.98f).B > 0.8f, "The sky is bright.");
        // Positions are fractions of the picture, with y growing upwards, as the sky at 0.98
        // shows. Shaded grass must be at least 15% less green: with 0.6 in the sun, it must stay
        // below 0.51.
        var (inSun, besideCrates) = (picture.At(0.94f, 0.2f), picture.At(0.93f, 0.345f));
        Assert.True(
            inSun.G > inSun.R && besideCrates.G < inSun.G * 0.85f, $"Grass is {inSun} in the sun, {besideCrates} in the shade.");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4095")]
    public void Without_a_display_there_is_one_line_and_no_crash(string? display)
    {
        using var client = new ClientProcess(["--data", folder.Path], new() { ["DISPLAY"] = display });

        Assert.Equal(1, client.AwaitExit());
        Assert.Contains("no display", Assert.Single(client.Errors));
    }

    [Theory]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1")]
    [InlineData("LIBGL_DRIVERS_PATH", "/nowhere")]
    public void A_driver_that_is_too_old_or_missing_is_named_and_does_not_crash(string variable, string value)
    {
        // A working display is supplied so that only the driver can be the cause of the failure.
        using var desktop = new VirtualDesktop();
        using var client = new ClientProcess(
            ["--data", folder.Path, "--frames", "1"], new() { ["DISPLAY"] = desktop.Display, [variable] = value });

        Assert.Equal(1, client.AwaitExit());
        // Only the last line is checked, since other error lines may come before it.
        Assert.Contains("no OpenGL 3.3", client.Errors.Last());
    }

    [Fact]
    public void Ctrl_C_while_recording_finishes_the_file()
    {
        var content = new TestContent
        {
            ["Lua/Main.lua"] = """
                local frames = 0
                function Main()
                    local camera = Engine.Camera.Main
                    ReplayCamServiceApi.InitReplayCam(camera, nil, 64, 48, false)
                    ReplayCamServiceApi.InitReplayCamCamera(camera.SceneObject, camera.SceneObject)
                    ReplayCamServiceApi.StartReplayCamRecording(camera.SceneObject)
                end
                function Update()
                    frames = frames + 1
                    if frames == 30 then print("rolling") end
                end
                """,
        };
        using var client = new ClientProcess(["--data", folder.Path, "--content", content.Folder, "--headless"]);
        // The script prints this in its 30th frame, so the signal arrives while a recording with
        // some content is running.
        client.AwaitLine("rolling");

        // Process.Kill would end the client outright on Unix; an interrupt gives it the chance to
        // finish the file.
        System.Diagnostics.Process.Start("sh", ["-c", $"kill -INT {client.Id}"]).WaitForExit();

        Assert.Equal(0, client.AwaitExit());
        var file = Assert.Single(Directory.GetFiles(folder["Recordings"]));
        Assert.Contains($"Saved recording to: {file}", client.Output);
        Assert.Equal("h264", new MediaFile(file).Video["codec_name"]);
    }
}
