namespace Corvane.Voxmere;

/// <summary>Scales each octave by the height so far: smooth plains near 0 and rough peaks. Values lie around 1.</summary>
public sealed class HeterogeneousMultiFractal(INoise source) : Fractal(source, roughness: 1)
{
    private const double Offset = 0.7;

    protected override double Combine(ReadOnlySpan<double> octaves, ReadOnlySpan<double> amplitudes)
    {
        var value = Offset + octaves[0];
        for (var i = 1; i < octaves.Length; i++)
            value += (octaves[i] + Offset) * amplitudes[i] * value;
        return value;
    }
}
