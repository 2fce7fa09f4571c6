/*
 * Makes a clip of a text through NativeSynthesis, caches it and hands it to the caller's callback.
 * GetAudio checks that no synthesis is running, builds the parameters and starts Synthesise as a
 * task, which stores the result through SpeechCache. The outcome reaches the caller through the
 * callback, with null for a failure; the return value tells only whether the request was accepted.
 */
using System.Collections;
using static Corvane.Speech.SynthesisDefaults;

namespace Corvane.Speech;

public sealed partial class XFTTS
{
    /// <summary>The last clip that the native library made.</summary>
    public AudioClip? clip;

    private bool isCanRequest = true;

    /// <summary>Synthesises through the native library, one request at a time.</summary>
    /// <returns>0 when the request was started, -1 when another is running.</returns>
    public int GetAudio(
        string str, Action<AudioClip?>? playAudio, string engine_type = EngineType, string voice_name = Voice,
        string speed = Medium, string volume = Medium, string pitch = Medium, string audio_name = "", string rdn = NumberReading,
        string text_encoding = TextEncoding, string sample_rate = SampleRate, string background_sound = BackgroundSound,
        string aue = AudioEncoding, string ttp = TextType)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (!isCanRequest)
        {
            LogService.Log("本接口不支持连续被调用! ");
            return -1;
        }

        LogService.Log(
            "(audio_text.text:{0},voiceName:{1}, speed_text.text:{2},volume_text.text:{3},intonation_text.text:{4}",
            str, voice_name, speed, volume, pitch);
        // The form that LocalSpeechLibrary splits at commas and equals signs; it heeds speed,
        // pitch and volume, so there the voice name changes nothing.
        var parameters = $"engine_type={engine_type},voice_name={voice_name},speed={speed},volume={volume},pitch={pitch}"
            + $",rdn={rdn},text_encoding={text_encoding},sample_rate={sample_rate},background_sound={background_sound}"
            + $",aue={aue},ttp={ttp}";

        // For a refused name the callback hears null before this method returns, and the result is
        // still 0.
        if (SpeechCache.FileOf(audio_name) is { } file)
            StartTask(Synthesise(new NativeSynthesis(str, parameters, Time.UnscaledElapsed + TimeLimit), file, playAudio));
        else
            playAudio?.Invoke(null);
        return 0;
    }

    private IEnumerator Synthesise(NativeSynthesis synthesis, string file, Action<AudioClip?>? audioCallback)
    {
        if (File.Exists(file))
            LogService.Log($"文件存在{file}");

        isCanRequest = false;
        try
        {
            yield return synthesis.Run();
        }
        finally
        {
            // Reset before the callback runs, so that the callback may itself call GetAudio.
            // DequeueFlag also lets OnFrame send the next queued host request.
            isCanRequest = DequeueFlag = true;
        }

        if (synthesis.Wav is not { } wav)
        {
            audioCallback?.Invoke(null);
            // A failed login reaches only the callback; OnFailed is kept for failures after it.
            if (synthesis.LoggedIn)
                ShowMessage();
            yield break;
        }

        // Null when the file is cut short or cannot be decoded, and the callback then hears null
        // without OnFailed.
        clip = SpeechCache.Store(file, wav);
        LogService.Log("会话结束");
        LogService.Log("退出登录");
        audioCallback?.Invoke(clip);
    }

    private static void ShowMessage()
    {
        if (!Application.IsMobile && OperatingSystem.IsWindows())
            IXFTTSExtend.instance?.OnFailed();
    }
}
