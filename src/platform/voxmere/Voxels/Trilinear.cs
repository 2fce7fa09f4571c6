/*
 * Blends the values at the eight corners of the unit cell around a position, weighting each by its
 * nearness.
 */
namespace Corvane.Voxmere;

/// <summary>Reads a field that is known at whole positions anywhere between them.</summary>
internal static class Trilinear
{
    public static float Sample<TField>(Vector3 position, TField field, Func<TField, Vector3i, float> valueAt)
    {
        // Rounding down puts -0.25 in cell -1, where truncation would give 0.
        var cell = new Vector3i(Vector3.Round(position, MidpointRounding.ToNegativeInfinity));
        var value = 0f;
        for (var index = 0; index < 8; index++)
        {
            var corner = cell + Vector3i.Corner(index);
            // At x = 2.25, corners 2 and 3 weigh 0.75 and 0.25.
            var nearness = Vector3.One - Vector3.Abs(position - corner);
            value += valueAt(field, corner) * nearness.X * nearness.Y * nearness.Z;
        }
        return value;
    }
}
