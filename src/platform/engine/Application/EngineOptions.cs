using System.Reflection;

namespace Corvane.Engine;

/// <summary>What the engine is started with.</summary>
public sealed record EngineOptions
{
    /// <summary>The application's persistent, writable folder.</summary>
    public required string PrivateData { get; init; }

    /// <summary>The application package; without one there are no built-in resources and no first scene.</summary>
    public string? Package { get; init; }

    /// <summary>
    /// Brings the package up to date with what it is made from, such as a content folder that is being edited; null for a
    /// package that is made once. <see cref="Application.RefreshPackage"/> calls it.
    /// </summary>
    public Action? RefreshPackage { get; init; }

    /// <summary>Off, the engine has the package's resources but starts with an empty scene.</summary>
    public bool LoadsFirstScene { get; init; } = true;

    public Platform Platform { get; init; }

    public IClock Clock { get; init; } = new RealClock();

    public OperatorSettings Settings { get; init; } = new();

    /// <summary>
    /// The assemblies, besides the engine's own, with components, asset formats and load-time hooks. The engine refuses to
    /// start when one of the program's own assemblies that these use has a component or an asset format but is not here.
    /// </summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The types whose <see cref="LoadHookAttribute">load-time hooks</see> run, in this order. Every hook in
    /// the assemblies, and in the program's own assemblies that they use, must be listed: the engine refuses to start on
    /// one that is not.</summary>
    public IReadOnlyList<Type> LoadHooks { get; init; } = EngineLoadHooks;

    /// <summary>The engine's own load-time hooks, in order. Several add work to one frame phase, where the first added
    /// runs first: the debug console takes its key before the interface sees any input.</summary>
    public static IReadOnlyList<Type> EngineLoadHooks { get; } =
    [
        typeof(AudioOutput),
        typeof(DebugConsole),
        typeof(Drawing),
        typeof(Quality),
        typeof(RenderFeature),
        typeof(Material),
        typeof(SpriteAtlas),
        typeof(Tween),
        typeof(UI.Canvases),
    ];
}
