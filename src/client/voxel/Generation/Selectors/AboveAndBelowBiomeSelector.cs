namespace Strataforge;

/// <summary>One biome below a height, and another from there up.</summary>
public sealed class AboveAndBelowBiomeSelector(double yCoordinate, short aboveBiomeId, short belowBiomeId) : IBiomeSelector
{
    public short GetBiomeId(double x, double y, double z, double[] values2D) => y < yCoordinate ? belowBiomeId : aboveBiomeId;
}
