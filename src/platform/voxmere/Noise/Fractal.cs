namespace Corvane.Voxmere;

/// <summary>
/// Six octaves of a noise, each twice as fine as the one before, combined in one of the ways that Musgrave gives in
/// "Texturing and Modeling: A Procedural Approach".
/// </summary>
/// <param name="roughness">The fractal increment H: octave i has the amplitude 2^(−H·i).</param>
public abstract class Fractal(INoise source, double roughness) : INoise
{
    private const int Octaves = 6;

    private readonly double[] amplitudes = [.. Enumerable.Range(0, Octaves).Select(octave => Math.Pow(2, -roughness * octave))];

    public double GetValue(double x, double z)
    {
        Span<double> octaves = stackalloc double[Octaves];
        for (var i = 0; i < Octaves; i++, x *= 2, z *= 2)
            octaves[i] = source.GetValue(x, z);
        return Combine(octaves, amplitudes);
    }

    public double GetValue(double x, double y, double z)
    {
        Span<double> octaves = stackalloc double[Octaves];
        for (var i = 0; i < Octaves; i++, x *= 2, y *= 2, z *= 2)
            octaves[i] = source.GetValue(x, y, z);
        return Combine(octaves, amplitudes);
    }

    protected abstract double Combine(ReadOnlySpan<double> octaves, ReadOnlySpan<double> amplitudes);
}
