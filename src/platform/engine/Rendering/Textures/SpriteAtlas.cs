namespace Corvane.Engine;

/// <summary>Named sprites that share a texture.</summary>
[ScriptType("Engine", Members = ["SpriteCount", "GetSprite"], NoConstructor = true)]
public sealed class SpriteAtlas : Asset
{
    /// <summary>
    /// Raised with the name of an atlas that a sprite needs, and the function that receives it.
    /// Listeners are dropped when the engine stops.
    /// </summary>
    public static event Action<string, Action<SpriteAtlas>>? Requested;

    public List<Sprite> Sprites { get; } = [];

    public int SpriteCount => Sprites.Count;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => Sprites.Find(sprite => sprite.Name == name);

    internal static void Request(string name, Action<SpriteAtlas> receive) => Requested?.Invoke(name, receive);

    [LoadHook]
    private static void Attach() => FrameLoop.Add(FramePhase.Shutdown, () => Requested = null);
}
