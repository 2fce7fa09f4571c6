namespace Corvane.Engine;

/// <summary>A rectangle of a texture, as the interface shows it.</summary>
[ScriptType("Engine", AllMembers = true)]
[JsonAsset(".sprite.json")]
public sealed class Sprite : Asset
{
    private Texture? texture;
    private Rect? rect;
    private Vector4? border;
    private Sprite? packed;
    private bool isRequested;

    /// <summary>For a sprite without a texture of its own: the atlas that holds its namesake, asked for on first use.</summary>
    public string? Atlas { get; set; }

    /// <summary>Null while the sprite's atlas has not arrived.</summary>
    public Texture? Texture
    {
        get => texture ?? Packed?.Texture;
        set => texture = value;
    }

    /// <summary>The sprite's pixels in the texture; all of them unless set.</summary>
    public Rect Rect
    {
        get => rect ?? Packed?.Rect ?? Rect.Between(default, texture?.Size ?? default);
        set => rect = value;
    }

    /// <summary>The left, bottom, right and top margins, in pixels, that keep their size when the sprite is stretched.</summary>
    public Vector4 Border
    {
        get => border ?? Packed?.Border ?? default;
        set => border = value;
    }

    /// <summary>The sprite's rectangle in texture coordinates.</summary>
    public Rect TexCoords =>
        Texture is { Size: var size } ? Rect.Between(Rect.Min / size, Rect.Max / size) : new Rect(0, 0, 1, 1);

    private Sprite? Packed
    {
        get
        {
            if (packed is { Texture.IsDestroyed: true })
                (packed, isRequested) = (null, false);
            if (Atlas is not null && !isRequested)
                Request(Atlas);
            return packed;
        }
    }

    /// <summary>A sprite of a whole texture.</summary>
    public static Sprite Of(Texture texture) => new() { Name = texture.Name, Texture = texture };

    private void Request(string atlasName)
    {
        isRequested = true;
        SpriteAtlas.Request(atlasName, atlas => packed = atlas.GetSprite(Name));
    }
}
