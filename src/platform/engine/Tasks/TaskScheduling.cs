/*
 * Steps cooperative tasks from one shared list: Start runs a task to its first wait, and Resume
 * takes the due ones further, then drops those that have ended.
 */
using System.Collections;

namespace Corvane.Engine;

/// <summary>Every running cooperative task, in the order started.</summary>
internal static class TaskScheduling
{
    private static readonly List<CooperativeTask> Tasks = [];

    public static CooperativeTask Start(Component owner, IEnumerator steps)
    {
        // Taken, it would fail only as it was stepped, far from the caller.
        if (steps is null)
            throw new ArgumentNullException(nameof(steps), "A task cannot start without its steps.");
        if (owner.IsDying || !owner.SceneObject.IsActiveInScene)
            throw new InvalidOperationException($"A task cannot start on \"{owner.Name}\", which is inactive or destroyed.");

        var task = new CooperativeTask(owner, steps);
        owner.HasTasks = true;
        // Listed before its first step, so that a StopAll made within that step finds it.
        Tasks.Add(task);
        task.Step();
        return task;
    }

    public static void StopAll(Component owner)
    {
        if (!owner.HasTasks)
            return;

        owner.HasTasks = false;
        for (int i = 0, count = Tasks.Count; i < count; i++)
        {
            // The stopped task stays listed until Resume sweeps it: removal here would shift the
            // indices of a Resume loop whose step led to this call.
            if (ReferenceEquals(Tasks[i].Owner, owner))
                Tasks[i].Stop();
        }
    }

    public static void Resume(bool atEndOfFrame)
    {
        // With the count fixed, a task that starts in this pass and yields Wait.EndOfFrame is not
        // resumed in the same pass.
        for (int i = 0, count = Tasks.Count; i < count; i++)
            Tasks[i].ResumeIfDue(atEndOfFrame);
        Tasks.RemoveAll(static task => task.IsDone);
    }

    public static void Reset() => Tasks.Clear();
}
