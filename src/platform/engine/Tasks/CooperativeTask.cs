using System.Collections;

namespace Corvane.Engine;

/// <summary>Work that runs a step at a time on the main thread. Its <c>finally</c> blocks run however it ends.</summary>
public sealed class CooperativeTask : IAwaited
{
    private readonly Stack<IEnumerator> calls = [];
    private readonly IEnumerator steps;
    private object? awaited;
    private int yieldedInFrame;
    private bool isStepping;

    internal CooperativeTask(Component owner, IEnumerator steps)
    {
        (Owner, this.steps) = (owner, steps);
        calls.Push(steps);
    }

    /// <summary>Whether the task has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>The task in words, by its owner's class and the method that it runs: "the task Updater.Fetch".</summary>
    internal string Description
    {
        get
        {
            // The compiler names an iterator's class "<Fetch>d__12", or "<<Run>g__Fetch|3_0>d" for a local function.
            var name = steps.GetType().Name;
            var local = name.IndexOf("g__", StringComparison.Ordinal);
            var method = local >= 0 ? name[(local + 3)..].Split('|')[0] : name.StartsWith('<') ? name[1..].Split('>')[0] : name;
            return $"the task {Owner.GetType().Name}.{method}";
        }
    }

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
        using var doing = FrameActivity.Doing(this);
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
