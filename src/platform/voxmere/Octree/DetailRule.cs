namespace Corvane.Voxmere;

/// <summary>Decides which nodes are drawn: those of a height in the range that look small enough from the eye.</summary>
internal readonly record struct DetailRule(int MinHeight, int MaxHeight, Vector3 Eye, float Threshold)
{
    /// <summary>Whether meshes of different detail can meet, and the eye matters.</summary>
    public bool MixesLevels => MinHeight != MaxHeight;

    public bool Draws(Node node) =>
        !node.IsTooDetailed
        && node.Height <= MaxHeight
        && (node.Height <= MinHeight || node.Block.Size < Threshold * DistanceTo(node));

    public float DistanceTo(Node node)
    {
        Vector3 lower = node.Block.Lower;
        return Vector3.Distance(Eye, Vector3.Clamp(Eye, lower, lower + new Vector3(node.Block.Size)));
    }
}
