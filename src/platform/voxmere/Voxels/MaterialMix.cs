using System.Runtime.CompilerServices;

namespace Corvane.Voxmere;

/// <summary>The proportions of the materials in one or more voxels.</summary>
[InlineArray(MaterialSet.MaterialCount)]
internal struct MaterialMix
{
    private float share;

    public static MaterialMix Of(MaterialSet voxel)
    {
        var mix = new MaterialMix();
        mix.Add(voxel, 1);
        return mix;
    }

    public void Add(MaterialSet voxel, float factor)
    {
        var weights = voxel.Weights;
        for (var material = 0; material < weights.Length; material++)
            this[material] += weights[material] * factor;
    }

    /// <summary>Gives the voxel these proportions, with weights that add up to exactly the density.</summary>
    public readonly MaterialSet Fill(MaterialSet voxel, float density)
    {
        Apportion(this, (int)Math.Clamp(MathF.Round(density), 0, byte.MaxValue), voxel.Weights);
        return voxel;
    }

    /// <summary>
    /// Divides a total by shares. What rounding leaves over goes to the largest share, or to the first if all are 0.
    /// </summary>
    public static void Apportion(ReadOnlySpan<float> shares, int total, Span<byte> parts)
    {
        var (sum, largest) = (0f, 0);
        for (var i = 0; i < shares.Length; i++)
        {
            sum += shares[i];
            if (shares[i] > shares[largest])
                largest = i;
        }

        var left = total;
        for (var i = 0; i < shares.Length; i++)
        {
            parts[i] = shares[i] > 0 && i != largest ? (byte)Math.Min(left, MathF.Round(shares[i] * total / sum)) : (byte)0;
            left -= parts[i];
        }
        parts[largest] = (byte)left;
    }
}
