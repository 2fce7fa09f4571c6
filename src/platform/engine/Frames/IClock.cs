namespace Corvane.Engine;

/// <summary>Where the engine's time comes from.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock was made.</summary>
    double Now { get; }

    /// <summary>Returns once <see cref="Now"/> has reached the given time.</summary>
    void WaitUntil(double time);
}
