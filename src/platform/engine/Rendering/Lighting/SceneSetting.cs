namespace Corvane.Engine;

/// <summary>A component of which one counts for the whole scene: the one that was enabled last.</summary>
public abstract class SceneSetting<T> : Component where T : SceneSetting<T>
{
    private static readonly List<T> Candidates = [];

    /// <summary>The one in effect, or null.</summary>
    public static T? Current => Candidates.Count > 0 ? Candidates[^1] : null;

    protected override void OnEnabled() => Candidates.Add((T)this);

    protected override void OnDisabled() => Candidates.Remove((T)this);
}
