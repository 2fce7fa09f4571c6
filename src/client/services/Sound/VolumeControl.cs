namespace Corvane.Client;

/// <summary>The volume and the mute switch of one mixer group, kept in the settings store.</summary>
internal sealed class VolumeControl(string groupName)
{
    private const float DefaultVolume = 0.5f;

    private AudioMixer? mixer;

    public AudioMixerGroup? Group { get; private set; }

    public float Volume { get; private set; } = 1;

    public bool IsMuted { get; private set; }

    private string VolumeKey => $"CORVANE_{groupName}_Volume";

    private string MuteKey => $"CORVANE_{groupName}_IsMute";

    public static float Decibels(float volume) => volume * 40 - 20;

    public void Restore(AudioMixer? target)
    {
        (mixer, Group) = (target, target?.FindGroup(groupName));
        Apply(SettingsStore.GetFloat(VolumeKey, DefaultVolume), SettingsStore.GetInt(MuteKey) == 1);
    }

    public void SetVolume(float volume)
    {
        if (volume == Volume)
            return;

        Finite.Check(Decibels(volume), nameof(volume));
        Apply(volume, IsMuted);
        SettingsStore.SetFloat(VolumeKey, volume);
    }

    public void SetMuted(bool muted)
    {
        if (muted == IsMuted)
            return;

        Apply(Volume, muted);
        SettingsStore.SetInt(MuteKey, muted ? 1 : 0);
    }

    private void Apply(float volume, bool muted)
    {
        mixer?.SetParameter($"{groupName}_VOL", muted ? AudioMixerGroup.Silence : Decibels(volume));
        (Volume, IsMuted) = (volume, muted);
    }
}
