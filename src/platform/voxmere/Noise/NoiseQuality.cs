namespace Corvane.Voxmere;

/// <summary>How smoothly noise passes from one cell of its lattice to the next.</summary>
public enum NoiseQuality : byte
{
    /// <summary>Linearly, which leaves creases.</summary>
    Fast,

    /// <summary>With a continuous slope.</summary>
    Standard,

    /// <summary>With continuous curvature.</summary>
    Best,
}
