namespace Strataforge;

/// <summary>A noise, stretched by its frequency and multiplied by its scale.</summary>
public abstract class Noise2DGenerator(INoise noise, double frequency, double scale, double offsetX = 0, double offsetZ = 0)
    : I2DGenerator
{
    public double GetValue(double x, double z) => noise.GetValue(frequency * x + offsetX, frequency * z + offsetZ) * scale;
}
