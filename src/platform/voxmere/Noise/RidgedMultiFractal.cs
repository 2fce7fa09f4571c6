namespace Corvane.Voxmere;

/// <summary>Folds each octave where it is 0, which makes sharp ridges. Values lie between 0 and 2.</summary>
public sealed class RidgedMultiFractal(INoise source) : Fractal(source, roughness: 1)
{
    private const double Offset = 1;
    private const double Gain = 2;

    protected override double Combine(ReadOnlySpan<double> octaves, ReadOnlySpan<double> amplitudes)
    {
        var (value, weight) = (0.0, 1.0);
        for (var i = 0; i < octaves.Length; i++)
        {
            var ridge = Offset - Math.Abs(octaves[i]);
            var signal = ridge * ridge * weight;
            value += signal * amplitudes[i];
            weight = Math.Clamp(signal * Gain, 0, 1);
        }
        return value;
    }
}
