namespace Corvane.Voxmere;

/// <summary>Weights each octave by the one before: smooth valleys at every height. Values lie around 1.</summary>
public sealed class HybridMultiFractal(INoise source) : Fractal(source, roughness: 0.25)
{
    private const double Offset = 0.7;

    protected override double Combine(ReadOnlySpan<double> octaves, ReadOnlySpan<double> amplitudes)
    {
        var (value, weight) = (0.0, 1.0);
        for (var i = 0; i < octaves.Length; i++)
        {
            weight = Math.Min(weight, 1) * (octaves[i] + Offset) * amplitudes[i];
            value += weight;
        }
        return value;
    }
}
