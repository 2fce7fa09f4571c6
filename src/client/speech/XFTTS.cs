using System.Collections;
using static Corvane.Speech.SynthesisDefaults;

namespace Corvane.Speech;

/// <summary>
/// Turns texts into speech: through the native library (<see cref="GetAudio"/>), the host application
/// (<see cref="tmpDownloadQueue"/>) or the web service (<see cref="TextToAudioHelper"/>). Each way leaves a WAV file in
/// the cache and hands a clip, or null, to a callback on the main thread.
/// </summary>
public sealed partial class XFTTS : Component
{
    private static XFTTS? instance;

    /// <summary>Kept for callers; the component does not call these.</summary>
    public Action<AudioClip?>? playAudioAction, EditorPlayAction;

    /// <summary>Kept for callers; the component does not call it.</summary>
    public Action? ResetPlayStatusAction;

    /// <summary>Whether the held audio sources have been started.</summary>
    public bool isEnterGame;

    private readonly List<AudioSource> audioSources = [];

    public static XFTTS Instance => instance != null ? instance : Create();

    /// <summary>Makes the component, on an object that survives scene changes.</summary>
    public static XFTTS Create()
    {
        if (instance != null)
            return instance;

        var carrier = new SceneObject(nameof(XFTTS));

        // Its queues hold requests that the host application is still to answer.
        carrier.KeepUntilQuit();
        return carrier.AddComponent<XFTTS>();
    }

    /// <summary>Synthesises through the web service.</summary>
    public void TextToAudioHelper(
        Action<AudioClip?>? playAudio, string str, string voice_name = Voice, string speed = Medium, string pitch = Medium,
        string audio_name = "")
    {
        if (SpeechCache.FileOf(audio_name) is not { } file)
        {
            playAudio?.Invoke(null);
            return;
        }

        new XFTTSWebHelper(new CommonParams { app_id = SpeechSettings.AppId }, new DataParams(), new BusinessParams())
            .TextToAudio(playAudio, str, voice_name, speed, pitch, file, (float)Time.UnscaledElapsed);
    }

    /// <summary>Loads a file or an address as a clip.</summary>
    public void LoadAudioClipLocal(string filePath, AudioType audioType, Action<AudioClip?>? ac) =>
        StartTask(XFTTSUtils.LoadAudioClip(filePath, audioType, ac));

    /// <summary>Answers the pending host request with the WAV file at that path or address.</summary>
    public void LoadWavHelper(string filePath) => StartTask(XFTTSUtils.LoadWavFrom(filePath));

    public void StartCoroutineHelper(IEnumerator task) => StartTask(task);

    /// <summary>Holds a source until <see cref="OnEnterGamePlayAudio"/>.</summary>
    public void AddAudioSource(AudioSource source) => audioSources.Add(source);

    /// <summary>Starts the held sources together.</summary>
    public void OnEnterGamePlayAudio()
    {
        isEnterGame = true;
        LogService.Log("xftts start play");
        foreach (var source in audioSources.Where(source => source != null))
            source.Play();
        audioSources.Clear();
        LogService.Log("xftts end play");
    }

    protected override void OnCreated()
    {
        if (instance == null)
            instance = this;
        else
            SceneObject.Destroy();
    }
}
