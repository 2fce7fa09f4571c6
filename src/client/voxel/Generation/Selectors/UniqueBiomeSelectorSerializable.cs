namespace Strataforge;

/// <summary>The settings of a <see cref="UniqueBiomeSelector"/>.</summary>
public sealed class UniqueBiomeSelectorSerializable : SerializableBiomeSelector
{
    public override IBiomeSelector CreateModule() => new UniqueBiomeSelector();
}
