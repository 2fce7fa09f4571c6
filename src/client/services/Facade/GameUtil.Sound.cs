namespace Corvane.Client;

public sealed partial class GameUtil
{
    private static SoundManager Sound => Game.GetSoundManager();

    /// <summary>
    /// Plays a clip as music (type 1), an interface sound (2), an environment sound (3) or an effect (4). Gives an effect's
    /// slot, otherwise -1. The clip is assetName in the bundle adPath, the folder under res: "Jump" in "Sound" is
    /// res/Sound/Jump.wav when assetType is 1, and res/Sound/Jump.mp3 for any other assetType. With is3D it fades from minD
    /// to maxD around pos. The function is called when an effect has ended.
    /// </summary>
    public static int PlaySound(
        int type, string adPath, string assetName, bool is3D, bool Loop, bool bypassReverbZones, int priority, int assetType,
        Vector3 pos, float minD, float maxD, float volume, float DopplerLevel, LuaFunction? func = null) =>
        Sound.PlaySound(
            type, adPath, assetName, is3D, pos, Loop, bypassReverbZones, priority, minD, maxD, volume, DopplerLevel, assetType,
            func);

    /// <summary>
    /// Plays a clip on a new source that moves with a parent, and gives its index among that parent's sounds. The clip is
    /// found as PlaySound finds it: assetType 1 for a WAV file, any other for an MP3.
    /// </summary>
    public static int PlaySoundWithParent(
        Transform parent, string adPath, string assetName, bool is3D, Vector3 pos, bool Loop, bool bypassReverbZones,
        int priority, float minD, float maxD, float volume, float DopplerLevel, int assetType) =>
        Sound.PlaySoundWithParent(
            parent, adPath, assetName, is3D, pos, Loop, bypassReverbZones, priority, minD, maxD, volume, DopplerLevel, assetType);

    /// <summary>Plays one of a parent's sounds again.</summary>
    public static void PlaySoundWithParentByIndex(Transform parent, int index) => Sound.PlaySoundWithParentByIndex(parent, index);

    /// <summary>Stops one of a parent's sounds, or destroys it, in which case the later ones move down an index.</summary>
    public static void StopSoundWithParent(Transform parent, int index, bool isDestyoy) =>
        Sound.StopSoundWithParent(parent, index, isDestyoy);

    /// <summary>Stops the music (type 1), the interface sound (2) or the effect in a slot (4). "on" takes no part.</summary>
    public static void StopSound(int type, int index, bool on) => Sound.StopSound(type, index, on);

    /// <summary>Mutes or unmutes the music (type 1), the interface sound (2) or the effect in a slot (4).</summary>
    public static void MuteSound(int type, int index, bool on) => Sound.MuteSound(type, index, on);

    /// <summary>Puts an object's own audio source under the music volume (1) or the effects volume (anything else).</summary>
    public static void SetAudioOutPut(Transform t, int ty) => Sound.SetAudioOutPut(t, ty);

    /// <summary>Stops every sound and lets go of the clips. Volumes stay.</summary>
    public static void ClearSound() => Sound.Clear();

    public static float GetBGMVolume() => Sound.bgm_volume;

    /// <summary>Sets and stores the music volume: 0 is -20 dB, not silence; 0.5 is 0 dB; 1 is +20 dB.</summary>
    public static void SetBGMVolume(float vol) => Sound.SetBGMVolume(vol);

    public static bool GetBGMMute() => Sound.bgm_isMute;

    /// <summary>Sets and stores whether the music is muted.</summary>
    public static void SetBGMMute(bool vol) => Sound.SetBGMMute(vol);

    public static float GetEFCVolume() => Sound.efc_volume;

    /// <summary>Sets and stores the volume of all but the music, on the scale of SetBGMVolume.</summary>
    public static void SetEFCVolume(float vol) => Sound.SetEFCVolume(vol);

    public static bool GetEFCMute() => Sound.efc_isMute;

    /// <summary>Sets and stores whether all but the music is muted.</summary>
    public static void SetEFCMute(bool vol) => Sound.SetEFCMute(vol);
}
