namespace Strataforge;

/// <summary>The settings of a <see cref="HeightmapWithOverhangsCombiner"/>.</summary>
public sealed class HeightmapWithOverhangsCombinerSerializable : SerializableFinalCombiner
{
    public string voxelTypeName = "Some type";
    public int mainHeightValue2dIndex;
    public int heightPerturbationValue2dIndex;
    public float heightPerturbationPower = 0.5f;
    public int overhangsValue3dIndex;
    public float overhangsPower = 1;
    public float overhangsMinHeight;
    public float overhangsMaxHeight;

    /// <summary>What the height above the ground is multiplied by.</summary>
    public float highestLOD = 1;

    public override IFinalCombiner CreateModule() => new HeightmapWithOverhangsCombiner(this);
}
