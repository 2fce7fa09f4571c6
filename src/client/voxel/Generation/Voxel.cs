namespace Strataforge;

/// <summary>What the generator makes of a point.</summary>
public struct Voxel
{
    /// <summary>Negative in the ground, positive in the air.</summary>
    public double voxelValue;

    public short x, y, z;
    public int VoxelTypeIndex;

    public override readonly string ToString() =>
        FormattableString.Invariant($"[Voxel: Value={voxelValue}, Position={x},{y},{z}, VoxelTypeIndex={VoxelTypeIndex}]");
}
