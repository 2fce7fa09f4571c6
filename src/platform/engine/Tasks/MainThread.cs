using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>The way back to the thread that runs the frames. An <c>await</c> begun there resumes there by itself.</summary>
public static class MainThread
{
    private static Context context = new();

    /// <summary>From any thread: has the work done at the start of the next frame.</summary>
    public static void Post(Action work) => context.Posted.Enqueue(work);

    /// <summary>Makes the calling thread's awaits resume in frames, until the result is disposed.</summary>
    public static Scope Enter() => new(context);

    internal static void RunPosted()
    {
        for (var count = context.Posted.Count; count > 0 && context.Posted.TryDequeue(out var work); count--)
            Guard.Run(work);
    }

    /// <summary>Awaits of a stopped engine hold the old context, so they never resume in a later one.</summary>
    internal static void Reset() => context = new Context();

    public readonly struct Scope : IDisposable
    {
        private readonly SynchronizationContext? outer;

        internal Scope(SynchronizationContext inner)
        {
            outer = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(inner);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    private sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<Action> Posted { get; } = [];

        public override void Post(SendOrPostCallback d, object? state) => Posted.Enqueue(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
