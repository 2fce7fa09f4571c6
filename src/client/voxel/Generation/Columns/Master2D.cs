/*
 * Fills the values of one column by asking each module in turn, so a module's place in the array
 * is also its value's index.
 */
namespace Strataforge;

/// <summary>Runs the 2D modules for a column.</summary>
public class Master2D
{
    protected I2DGenerator[] modules2D = [];

    public void Init(I2DGenerator[] modules2D) => this.modules2D = modules2D;

    public virtual void Compute2DValues(double x, double z, double[] out_Values2D)
    {
        // The output array needs at least modules2D.Length places; places beyond that stay
        // untouched.
        for (var i = 0; i < modules2D.Length; i++)
            out_Values2D[i] = modules2D[i].GetValue(x, z);
    }
}
