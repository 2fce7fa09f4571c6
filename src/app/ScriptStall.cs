using System.Diagnostics;
using Corvane.Lua;

namespace Corvane.App;

/// <summary>
/// Tells, from looks at the scripts taken now and then on another thread, whether one script call has been running for
/// longer than it may without returning.
/// </summary>
/// <param name="patience">How long a call may run.</param>
internal sealed class ScriptStall(TimeSpan patience)
{
    private readonly Queue<(TimeSpan At, ScriptActivity.Sample Sample)> looks = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();

    /// <summary>Takes a look; true when a call that was running a patience or more ago has still not returned.</summary>
    public bool Look()
    {
        looks.Enqueue((clock.Elapsed, ScriptActivity.Now));
        while (clock.Elapsed - looks.Peek().At >= patience)
        {
            if (ScriptActivity.HasNotReturnedSince(looks.Dequeue().Sample))
                return true;
        }

        return false;
    }
}
