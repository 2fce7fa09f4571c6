namespace Strataforge;

/// <summary>
/// Where something may be chosen, and how often. A range, ends included, counts only while its constraint is on.
/// </summary>
public abstract class WeightedChoice
{
    public bool XConstraint;
    public float MinX, MaxX;
    public bool YConstraint;
    public float MinY, MaxY;
    public bool ZConstraint;
    public float MinZ, MaxZ;
    public bool NoiseConstraint;
    public float Weight = 1;
    public float MinNoise = -1, MaxNoise = 1;

    /// <summary>The place of the entry that wins at a point, always the same one there; -1 when none does.</summary>
    internal static int Choose(ReadOnlySpan<WeightedChoice> entries, double x, double y, double z, double noise)
    {
        var sum = 0.0;
        foreach (var entry in entries)
            sum += entry.Allows(x, y, z, noise) ? entry.Weight : 0;

        // A negative hash gives a negative draw, which the first entry wins.
        var draw = sum * 0.01 * (unchecked((int)(long)(x * z + 4 * x * y - 27 * y * z)) % 100);
        var total = 0.0;
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Allows(x, y, z, noise) && (total += entries[i].Weight) >= draw)
                return i;
        }
        return -1;
    }

    /// <summary>The 2D value that serves as noise; 0 when there is none at that index.</summary>
    internal static double Noise(double[] values2D, int index) => index >= 0 && index < values2D.Length ? values2D[index] : 0;

    private bool Allows(double x, double y, double z, double noise) =>
        (!XConstraint || MinX <= x && x <= MaxX)
        && (!YConstraint || MinY <= y && y <= MaxY)
        && (!ZConstraint || MinZ <= z && z <= MaxZ)
        && (!NoiseConstraint || MinNoise <= noise && noise <= MaxNoise);
}
