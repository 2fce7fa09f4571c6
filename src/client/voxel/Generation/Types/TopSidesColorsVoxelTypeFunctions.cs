namespace Strataforge;

/// <summary>One colour for level ground and another for walls, blended by the slope.</summary>
public sealed class TopSidesColorsVoxelTypeFunctions : AbstractVoxelTypeFunctions
{
    public Color topColor;
    public Color sidesColor;

    /// <summary>Above 0, the top colour reaches further down the slopes.</summary>
    public float slopeModificator;

    public override Color32 GetVertexColor(Vector3 vertexNormal)
    {
        var color = Color.Lerp(sidesColor, topColor, vertexNormal.Y + slopeModificator).ToVector();
        var bytes = Vector4.Round(Vector4.Clamp(color, Vector4.Zero, Vector4.One) * byte.MaxValue);
        return new Color32((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }
}
