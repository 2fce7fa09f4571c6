namespace Corvane.Voxmere;

/// <summary>Coherent noise: a repeatable value for every point, which changes little between points that are near.</summary>
public interface INoise
{
    double GetValue(double x, double z);

    double GetValue(double x, double y, double z);
}
