namespace Corvane.Engine;

/// <summary>A picture as a sprite of all of it.</summary>
internal sealed class PictureSpriteFormat() : AssetFormat(typeof(Sprite), TextureFormat.Endings)
{
    protected override bool IsSecondary => true;

    public override Asset Read(ContentFile file) => Sprite.Of(file.Own(TextureFormat.Decode(file)));
}
