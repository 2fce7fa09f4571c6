namespace Strataforge;

/// <summary>The settings of a <see cref="JustFlatCombiner"/>.</summary>
public sealed class JustFlatCombinerSerializable : SelectedTypeCombinerSerializable
{
    public float height;

    public override IFinalCombiner CreateModule() => new JustFlatCombiner(this);
}
