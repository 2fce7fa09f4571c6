namespace Corvane.Client;

public sealed partial class SoundManager
{
    private readonly VolumeControl music = new("BGM");
    private readonly VolumeControl effects = new("EFC");

    public AudioMixerGroup? BGMMixer => music.Group;

    public AudioMixerGroup? EFCMixer => effects.Group;

    public float bgm_volume => music.Volume;

    public bool bgm_isMute => music.IsMuted;

    public float efc_volume => effects.Volume;

    public bool efc_isMute => effects.IsMuted;

    /// <summary>The level of a volume in decibels: -20 for 0, 0 for 0.5, +20 for 1.</summary>
    public float GetVolByValue(float volume) => VolumeControl.Decibels(volume);

    public float GetBGMVolume() => music.Volume;

    public void SetBGMVolume(float v) => music.SetVolume(v);

    public bool GetBGMMute() => music.IsMuted;

    public void SetBGMMute(bool m) => music.SetMuted(m);

    public float GetEFCVolume() => effects.Volume;

    public void SetEFCVolume(float v) => effects.SetVolume(v);

    public bool GetEFCMute() => effects.IsMuted;

    public void SetEFCMute(bool m) => effects.SetMuted(m);

    /// <summary>Routes a node's source to the music group for 1, otherwise to the effects group.</summary>
    public void SetAudioOutPut(Transform t, int ty) => t.GetComponent<AudioSource>()?.Output = ty == 1 ? BGMMixer : EFCMixer;

    private void RestoreVolumes()
    {
        var mixer = BuiltIn.Load<AudioMixer>("CorvaneAudioMixer");
        music.Restore(mixer);
        effects.Restore(mixer);
    }
}
