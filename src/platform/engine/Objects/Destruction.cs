/*
 * Holds objects until their destruction falls due: RunDue moves the delayed ones whose time has
 * come behind those without delay, then destroys them in that order.
 */
namespace Corvane.Engine;

/// <summary>The objects that wait to be destroyed.</summary>
internal static class Destruction
{
    private static readonly Queue<EngineObject> ThisFrame = [];
    private static readonly PriorityQueue<EngineObject, double> Later = new();

    public static void Schedule(EngineObject victim, float delay)
    {
        if (delay > 0)
            Later.Enqueue(victim, Time.Elapsed + delay);
        else
            ThisFrame.Enqueue(victim);
    }

    public static void RunDue()
    {
        while (Later.TryPeek(out _, out var due) && due <= Time.Elapsed)
            ThisFrame.Enqueue(Later.Dequeue());
        // Tearing down a victim may schedule others without delay; this loop takes them too.
        while (ThisFrame.TryDequeue(out var victim))
            victim.DestroyNow();
    }

    public static void Reset()
    {
        ThisFrame.Clear();
        Later.Clear();
    }
}
