namespace Corvane.Voxmere;

/// <summary>An edge of a cell: from one of its corners, one step along an axis.</summary>
internal readonly record struct CellEdge(Vector3i Start, int Axis)
{
    public static CellEdge Between(int corner, int otherCorner) =>
        new(Vector3i.Corner(corner & otherCorner), BitOperations.TrailingZeroCount(corner ^ otherCorner));
}
