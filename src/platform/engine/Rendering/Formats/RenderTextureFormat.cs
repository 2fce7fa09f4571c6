namespace Corvane.Engine;

/// <summary>A "Width" and a "Height": a texture for a camera to draw into and a material or image to show.</summary>
internal sealed class RenderTextureFormat() : JsonAssetFormat(typeof(RenderTexture), ".target.json")
{
    public override Asset Read(ContentNode json, ContentFile file) =>
        new RenderTexture(file.Read<int>(json.Allow("Width", "Height").Require("Width")), file.Read<int>(json.Require("Height")));
}
