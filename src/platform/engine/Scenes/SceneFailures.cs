namespace Corvane.Engine;

/// <summary>
/// Failures of the active scene that show only once it is in: a component whose data cannot be opened, say. Whoever loads
/// the scenes tells of them as of a load that failed.
/// </summary>
public static class SceneFailures
{
    /// <summary>Raised with the name of the active scene and the reason.</summary>
    public static event Action<string, string>? Reported;

    /// <summary>Tells of a failure of the active scene, in words for the player.</summary>
    public static void Report(string reason) => Reported?.Invoke(Scenes.ActiveName, reason);
}
