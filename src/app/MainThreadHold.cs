using System.Diagnostics;
using Corvane.Lua;

namespace Corvane.App;

/// <summary>
/// Tells, from looks taken now and then on another thread, whether the main thread has been held for longer than it may:
/// by a script call that has not returned, or by a frame that has not ended.
/// </summary>
/// <param name="patience">How long a call or a frame may run.</param>
internal sealed class MainThreadHold(TimeSpan patience)
{
    private readonly Queue<(TimeSpan At, ScriptActivity.Sample Script, FrameActivity.Sample Frame)> looks = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();

    /// <summary>
    /// Takes a look; when a call or a frame that was running a patience or more ago still runs, says which, as in "a script
    /// did not return"; otherwise null.
    /// </summary>
    public string? Look()
    {
        looks.Enqueue((clock.Elapsed, ScriptActivity.Now, FrameActivity.Now));
        while (clock.Elapsed - looks.Peek().At >= patience)
        {
            var (_, script, frame) = looks.Dequeue();
            var isFrameHeld = FrameActivity.HasNotEndedSince(frame);

            // A script that runs now, in a frame that has been held up, has a part in it however long it has run.
            if (ScriptActivity.HasNotReturnedSince(script) || (isFrameHeld && ScriptActivity.Now.IsRunning))
                return "a script did not return";

            if (isFrameHeld)
                return $"{FrameActivity.Now.Description ?? "the engine"} held up the frame";
        }

        return null;
    }
}
