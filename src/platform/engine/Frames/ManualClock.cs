namespace Corvane.Engine;

/// <summary>A clock that moves only when told to, for simulated time.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds) => Now += seconds;

    public void WaitUntil(double time) => Now = Math.Max(Now, time);
}
