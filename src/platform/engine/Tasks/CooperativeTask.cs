using System.Collections;

namespace Corvane.Engine;

/// <summary>Work that runs a step at a time on the main thread. Its <c>finally</c> blocks run however it ends.</summary>
public sealed class CooperativeTask : IAwaited
{
    private readonly Stack<IEnumerator> calls = [];
    private object? awaited;
    private int yieldedInFrame;
    private bool isStepping;

    internal CooperativeTask(Component owner, IEnumerator steps)
    {
        Owner = owner;
        calls.Push(steps);
    }

    /// <summary>Whether the task has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>Ends the task. One that stops itself still runs on to its next wait.</summary>
    public void Stop()
    {
        IsDone = true;
        if (isStepping)
            return;

        while (calls.TryPop(out var call))
            Guard.Run(call, static steps => (steps as IDisposable)?.Dispose());
    }

    internal void ResumeIfDue(bool atEndOfFrame)
    {
        var mayBeDue = ReferenceEquals(awaited, Wait.EndOfFrame) ? atEndOfFrame : !atEndOfFrame && yieldedInFrame != Time.Frame;
        if (mayBeDue && !IsDone)
            Step();
    }

    internal void Step()
    {
        isStepping = true;
        try
        {
            if (awaited is not (IAwaited { IsDone: false } or Task { IsCompleted: false }))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            EngineConsole.Exception(exception);
        }

        isStepping = false;
        if (IsDone)
            Stop();
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            var call = calls.Peek();
            if (!call.MoveNext())
            {
                calls.Pop();
                IsDone |= calls.Count == 0;
            }
            else if (call.Current is IEnumerator inner)
            {
                calls.Push(inner);
            }
            else
            {
                (awaited, yieldedInFrame) = (call.Current, Time.Frame);
                return;
            }
        }
    }
}
