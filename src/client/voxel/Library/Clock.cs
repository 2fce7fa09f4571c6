namespace Corvane.Voxel;

/// <summary>A counter for ordering events.</summary>
public static class Clock
{
    private static uint mTimestamp = 100;

    /// <summary>Higher each time it is read.</summary>
    public static uint timestamp =>
        mTimestamp < uint.MaxValue ? mTimestamp++ : throw new OverflowException("Clock timestamper has overflowed!");
}
