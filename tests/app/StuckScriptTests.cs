/*
 * Checks that the client still ends in good time when a script loops forever, whether it is asked
 * by SIGTERM or by closing its window. Each test waits for "ready", which shows that Update has
 * been reached, then asks and expects exit code 1, an end within Bound and LastLine as the last
 * error.
 */
using System.Diagnostics;

namespace Corvane.App.Tests;

/// <summary>A script in an endless loop keeps the main thread, and with it every frame, for good.</summary>
public sealed class StuckScriptTests : IDisposable
{
    private const string LoopInUpdate = "function Update() print('ready') while true do end end";
    private const string LastLine = "corvane: a script did not return, so the client ends without waiting for it.";

    // Far beyond the second that the client allows a script, and far short of never.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(5);

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// In the second case Update returns, and the loop is in CallEvents, which the script does not
    /// call itself. It spins for id 9 alone, so events with other ids pass.
    /// </summary>
    [Theory]
    [InlineData(LoopInUpdate)]
    [InlineData("EventManager = { CallEvents = function(id) while id == 9 do end end }\nfunction Update() print('ready') end")]
    public void The_first_SIGTERM_ends_a_client_whose_script_never_returns(string script)
    {
        var content = new TestContent { ["Lua/Main.lua"] = $"function Main() end\n{script}" };
        using var client = new ClientProcess(["--data", folder.Path, "--content", content.Folder, "--headless"]);
        client.AwaitLine("ready");

        // The clock starts after "ready", so the client's start does not count, but the time that
        // the shell takes to send the signal does.
        var asked = Stopwatch.StartNew();
        // This waits for the shell that sends the signal, not for the client.
        Process.Start("sh", ["-c", $"kill -TERM {client.Id}"]).WaitForExit();

        Assert.Equal(1, client.AwaitExit());
        Assert.InRange(asked.Elapsed, TimeSpan.Zero, Bound);
        Assert.Equal(LastLine, client.Errors[^1]);
    }

    [Fact]
    public void Closing_the_window_ends_a_client_whose_script_never_returns()
    {
        var content = new TestContent { ["Lua/Main.lua"] = $"function Main() end\n{LoopInUpdate}" };
        using var desktop = new VirtualDesktop();
        using var client = desktop.StartClient("--data", folder.Path, "--content", content.Folder);
        client.AwaitLine("ready");

        var asked = Stopwatch.StartNew();
        desktop.CloseWindow();

        Assert.Equal(1, client.AwaitExit());
        Assert.InRange(asked.Elapsed, TimeSpan.Zero, Bound);
        Assert.Equal(LastLine, client.Errors[^1]);
    }
}
