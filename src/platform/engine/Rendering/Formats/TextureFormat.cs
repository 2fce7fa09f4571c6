namespace Corvane.Engine;

/// <summary>A picture as a texture that repeats and has mip levels, as surfaces in the world need.</summary>
internal sealed class TextureFormat() : AssetFormat(typeof(Texture), Endings)
{
    public static readonly string[] Endings = [".png", ".jpg", ".jpeg"];

    public static Texture Decode(ContentFile file)
    {
        var texture = new Texture(1, 1) { Name = file.Name };
        try
        {
            texture.Load(file.Bytes);
            return texture;
        }
        catch (InvalidDataException exception)
        {
            throw file.Error(exception.Message);
        }
    }

    public override Asset Read(ContentFile file)
    {
        var texture = Decode(file);
        texture.Repeats = texture.HasMipLevels = true;
        return texture;
    }
}
