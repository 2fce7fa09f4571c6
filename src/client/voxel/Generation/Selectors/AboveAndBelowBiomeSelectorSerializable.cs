/*
 * Keeps a height and two biome ids; CreateModule narrows the ids to short, so they must lie
 * between -32768 and 32767.
 */
namespace Strataforge;

/// <summary>The settings of an <see cref="AboveAndBelowBiomeSelector"/>.</summary>
public sealed class AboveAndBelowBiomeSelectorSerializable : SerializableBiomeSelector
{
    public float yCoordinate;
    public int aboveBiomeId;
    public int belowBiomeId;

    public override IBiomeSelector CreateModule() =>
        new AboveAndBelowBiomeSelector(yCoordinate, (short)aboveBiomeId, (short)belowBiomeId);
}
