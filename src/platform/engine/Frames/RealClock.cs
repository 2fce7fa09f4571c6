/*
 * Measures real time with the system's stopwatch and waits by sleeping.
 */
using System.Diagnostics;

namespace Corvane.Engine;

public sealed class RealClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public void WaitUntil(double time)
    {
        var remaining = time - Now;
        // Rounded up, since 16.2 ms cut to 16 could wake early.
        if (remaining > 0)
            Thread.Sleep((int)Math.Ceiling(remaining * 1000));
    }
}
