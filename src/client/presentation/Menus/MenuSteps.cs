using System.Collections;

namespace Corvane.Client;

/// <summary>The pace at which a foldable menu opens and shuts.</summary>
internal static class MenuSteps
{
    private const double Pause = 0.1;

    /// <summary>Takes the steps one by one or, when it is stopped, the rest at once: no menu stays half open.</summary>
    public static IEnumerator Take(int count, Action<int> step, Action? done = null)
    {
        var taken = 0;
        try
        {
            while (taken < count)
            {
                step(taken++);
                yield return Wait.Seconds(Pause);
            }
        }
        finally
        {
            while (taken < count)
                step(taken++);
            done?.Invoke();
        }
    }
}
