namespace Strataforge;

/// <summary>The settings of a <see cref="BasicHeightmapCombiner"/>.</summary>
public sealed class BasicHeightmapCombinerSerializable : SerializableFinalCombiner
{
    public string voxelTypeName = "Some type";
    public int value2dIndex;

    /// <summary>What the height above the ground is multiplied by.</summary>
    public float highestLOD = 1;

    public override IFinalCombiner CreateModule() => new BasicHeightmapCombiner(this);
}
