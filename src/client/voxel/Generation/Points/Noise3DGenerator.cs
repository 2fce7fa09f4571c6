namespace Strataforge;

/// <summary>A noise, stretched by its frequency.</summary>
public abstract class Noise3DGenerator(INoise noise, double frequency) : I3DGenerator
{
    public double GetValue(double x, double y, double z, double[] values2D) =>
        noise.GetValue(frequency * x, frequency * y, frequency * z);
}
