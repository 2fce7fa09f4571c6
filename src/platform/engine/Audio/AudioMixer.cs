namespace Corvane.Engine;

/// <summary>Groups through which sources play, with levels that are set by the names of their parameters.</summary>
[JsonAsset(".mixer.json")]
public sealed class AudioMixer : Asset
{
    public List<AudioMixerGroup> Groups { get; } = [];

    /// <summary>The first group whose name contains the text, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => Groups.Find(group => group.Name.Contains(name));

    /// <summary>Sets the level of the group that exposes this parameter; false when none does.</summary>
    public bool SetParameter(string parameter, float decibels)
    {
        var group = Groups.Find(group => group.Parameter == parameter);
        group?.Decibels = decibels;
        return group is not null;
    }
}
