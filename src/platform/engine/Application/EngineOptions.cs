using System.Reflection;

namespace Corvane.Engine;

/// <summary>What the engine is started with.</summary>
public sealed record EngineOptions
{
    /// <summary>The application's persistent, writable folder.</summary>
    public required string PrivateData { get; init; }

    /// <summary>The application package; without one there are no built-in resources and no first scene.</summary>
    public string? Package { get; init; }

    /// <summary>Off, the engine has the package's resources but starts with an empty scene.</summary>
    public bool LoadsFirstScene { get; init; } = true;

    public Platform Platform { get; init; }

    public IClock Clock { get; init; } = new RealClock();

    public OperatorSettings Settings { get; init; } = new();

    /// <summary>The assemblies, besides the engine's own, with components, asset formats and load-time hooks.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];
}
