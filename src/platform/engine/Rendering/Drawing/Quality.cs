namespace Corvane.Engine;

/// <summary>The engine's quality level. A change shows in the next picture.</summary>
[ScriptType("Engine", Members = ["Level"])]
public static class Quality
{
    private const int DefaultLevel = 2;

    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Low", Resolution: 0.6f, DetailBias: 0.5f),
        new("Medium", Resolution: 1, DetailBias: 0.75f, ShadowMapSize: 1024, ShadowDistance: 30),
        new("High", Resolution: 1, DetailBias: 1, ShadowMapSize: 1536, ShadowDistance: 40, SoftShadows: true, SmoothEdges: true),
        new("Ultra", Resolution: 2, DetailBias: 2, ShadowMapSize: 4096, ShadowDistance: 70, SoftShadows: true),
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
