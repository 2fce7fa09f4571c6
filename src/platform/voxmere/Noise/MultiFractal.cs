namespace Corvane.Voxmere;

/// <summary>Multiplies its octaves, so that high ground is rougher. Values lie around 1 and above 0.</summary>
public sealed class MultiFractal(INoise source) : Fractal(source, roughness: 1)
{
    private const double Offset = 1;

    protected override double Combine(ReadOnlySpan<double> octaves, ReadOnlySpan<double> amplitudes)
    {
        var value = 1.0;
        for (var i = 0; i < octaves.Length; i++)
            value *= Offset + octaves[i] * amplitudes[i];
        return value;
    }
}
