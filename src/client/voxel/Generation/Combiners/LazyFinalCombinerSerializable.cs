namespace Strataforge;

/// <summary>The settings of a <see cref="LazyFinalCombiner"/>.</summary>
public sealed class LazyFinalCombinerSerializable : SerializableFinalCombiner
{
    public string voxelTypeName = "Some type";

    public override IFinalCombiner CreateModule() => new LazyFinalCombiner(this);
}
