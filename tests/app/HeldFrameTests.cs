using System.Diagnostics;

namespace Corvane.App.Tests;

/// <summary>
/// Engine work that does not end holds the main thread, and with it every frame, as a script in an endless loop does. Here
/// the bundle of the scene that a script loads is a pipe that has a writer but is never written to, as a file on a disk
/// that has stopped answering would be: the engine waits in its read for as long as the test holds the pipe.
/// </summary>
public sealed class HeldFrameTests : IDisposable
{
    private const string Bundle = "Package/assets/Corvane/scenes/workshop.ab";
    private const string LastLine =
        "corvane: the task CorvaneGameManager.RunSceneLoad held up the frame, so the client ends without waiting for it.";

    // Far beyond the second that the client allows a frame once it has been asked to quit, and far short of never.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(5);

    private readonly TemporaryFolder folder = new();
    private readonly TestContent content = new() { ["Lua/Main.lua"] = "function Main() GameUtil.LoadScene('Workshop') end" };

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_first_SIGTERM_ends_a_client_whose_frame_the_engine_holds()
    {
        PutAPipeInPlaceOfTheBundle();
        using var client = new ClientProcess([.. Arguments(), "--headless"]);

        AssertEndsWhenAsked(client, () => Process.Start("sh", ["-c", $"kill -TERM {client.Id}"]).WaitForExit());
    }

    [Fact]
    public void Closing_the_window_ends_a_client_whose_frame_the_engine_holds()
    {
        PutAPipeInPlaceOfTheBundle();
        using var desktop = new VirtualDesktop();
        using var client = desktop.StartClient(Arguments());

        AssertEndsWhenAsked(client, desktop.CloseWindow);
    }

    private string[] Arguments() => ["--data", folder.Path, "--content", content.Folder, "--platform", "desktop"];

    /// <summary>Has a first run write the package, and then makes the scene's bundle a pipe.</summary>
    private void PutAPipeInPlaceOfTheBundle()
    {
        using (var firstRun = new ClientProcess([.. Arguments(), "--headless", "--frames", "1"]))
            Assert.Equal(0, firstRun.AwaitExit());
        File.Delete(folder[Bundle]);
        using var mkfifo = Process.Start("mkfifo", [folder[Bundle]]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private void AssertEndsWhenAsked(ClientProcess client, Action askToQuit)
    {
        // Opening the pipe to write waits for the client to open it to read; then its read waits for what never comes.
        var opening = Task.Run(() => new FileStream(folder[Bundle], FileMode.Open, FileAccess.Write));
        Assert.True(opening.Wait(TimeSpan.FromMinutes(1)), $"The client never opened the bundle. It said:\n{client}");
        int? status;
        var asked = Stopwatch.StartNew();
        using (opening.Result)
        {
            askToQuit();
            var exit = Task.Run(client.AwaitExit);
            status = exit.Wait(Bound) ? exit.Result : null;
        }

        Assert.Equal(1, status);
        Assert.InRange(asked.Elapsed, TimeSpan.Zero, Bound);
        Assert.Equal(LastLine, client.Errors[^1]);
    }
}
