using Corvane.Desktop;

namespace Corvane.App;

/// <summary>
/// Sees the window's close request while a script or the engine holds up the frame loop, which would otherwise never see
/// it, and then has the client quit as a signal would.
/// </summary>
internal sealed class CloseWatch : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(100);

    // Far longer than a frame takes, so that the frame loop sees the request itself while it runs.
    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(0.25);

    private readonly Window window;
    private readonly CancellationTokenSource stop = new();
    private readonly Thread thread;

    public CloseWatch(Window window)
    {
        this.window = window;
        thread = new Thread(Watch) { IsBackground = true, Name = "Close watch" };
        thread.Start();
    }

    public void Dispose()
    {
        // The window must not be asked once it has gone.
        stop.Cancel();
        thread.Join();
        stop.Dispose();
    }

    private void Watch()
    {
        var hold = new MainThreadHold(Stall);
        while (!stop.Token.WaitHandle.WaitOne(Interval))
        {
            if (hold.Look() is not null && window.IsCloseRequested())
            {
                Application.Quit();
                QuitWatch.Begin();
                return;
            }
        }
    }
}
