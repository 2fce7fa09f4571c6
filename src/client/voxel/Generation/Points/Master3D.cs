namespace Strataforge;

/// <summary>Runs the 3D modules of a biome for a point.</summary>
public class Master3D
{
    protected I3DGenerator[] modules3D = [];

    public void Init(I3DGenerator[] modules3D) => this.modules3D = modules3D;

    public virtual void Compute3DValues(double x, double y, double z, double[] values2D, double[] out_Values3D)
    {
        for (var i = 0; i < modules3D.Length; i++)
            out_Values3D[i] = modules3D[i].GetValue(x, y, z, values2D);
    }
}
