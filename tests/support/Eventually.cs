using System.Runtime.CompilerServices;

namespace Corvane.Testing;

/// <summary>Waiting for other threads and processes, where no frames need to run.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Holds(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!SpinWait.SpinUntil(condition, Patience))
            throw new TimeoutException($"This never held: {what}");
    }
}
