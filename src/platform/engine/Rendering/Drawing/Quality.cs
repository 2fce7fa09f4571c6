namespace Corvane.Engine;

/// <summary>The engine's quality level. A change shows in the next picture.</summary>
[ScriptType("Engine", Members = ["Level"])]
public static class Quality
{
    private const int DefaultLevel = 2;

    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Low", Resolution: 0.6f, ShadowMapSize: 0, ShadowDistance: 0, SoftShadows: false, SmoothEdges: false, DetailBias: 0.5f),
        new("Medium", Resolution: 1, ShadowMapSize: 1024, ShadowDistance: 30, SoftShadows: false, SmoothEdges: false, DetailBias: 0.75f),
        new("High", Resolution: 1, ShadowMapSize: 1536, ShadowDistance: 45, SoftShadows: true, SmoothEdges: true, DetailBias: 1),
        new("Ultra", Resolution: 2, ShadowMapSize: 4096, ShadowDistance: 80, SoftShadows: true, SmoothEdges: false, DetailBias: 2),
    ];

    /// <summary>From 0 (low) to 3 (ultra); other values give the nearest level.</summary>
    public static int Level
    {
        get;
        set => field = Math.Clamp(value, 0, Levels.Count - 1);
    } = DefaultLevel;

    public static QualityLevel Current => Levels[Level];

    [LoadHook]
    private static void Reset() => Level = DefaultLevel;
}
