namespace Strataforge;

/// <summary>Gives each point of the terrain a number.</summary>
public interface I3DGenerator
{
    /// <param name="values2D">What the 2D modules gave the point's column, in their order.</param>
    double GetValue(double x, double y, double z, double[] values2D);
}
