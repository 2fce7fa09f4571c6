namespace Strataforge;

/// <summary>Gives each column of the terrain a number, such as its height.</summary>
public interface I2DGenerator
{
    double GetValue(double x, double z);
}
