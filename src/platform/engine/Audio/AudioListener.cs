namespace Corvane.Engine;

/// <summary>The ears of the scene. Of several, the one enabled last hears; with none, sound is heard from the origin.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Active = [];

    /// <summary>The listener that hears, if any.</summary>
    public static AudioListener? Current => Active.Count == 0 ? null : Active[^1];

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
