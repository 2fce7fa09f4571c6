namespace Corvane.Engine;

/// <summary>A "Texture", and its "Sprites" by name, each with a "Rect" and perhaps a "Border".</summary>
internal sealed class SpriteAtlasFormat() : JsonAssetFormat(typeof(SpriteAtlas), ".atlas.json")
{
    public override Asset Read(ContentNode json, ContentFile file)
    {
        var atlas = new SpriteAtlas();
        foreach (var entry in json.Allow("Texture", "Sprites").Require("Sprites").Members)
        {
            var sprite = file.Own(new Sprite { Name = entry.Key });
            file.Fill(sprite, entry.Allow("Rect", "Border"));
            atlas.Sprites.Add(sprite);
        }
        file.Read<Texture>(json.Require("Texture"), texture => atlas.Sprites.ForEach(sprite => sprite.Texture = texture));
        return atlas;
    }
}
