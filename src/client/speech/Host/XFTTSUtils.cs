using System.Collections;
using Corvane.Host;
using static Corvane.Speech.SynthesisDefaults;

namespace Corvane.Speech;

/// <summary>
/// Speech through the host application. Its answers do not say which request they are for,
/// so it is given one request at a time and the others wait their turn here.
/// </summary>
public static class XFTTSUtils
{
    private static readonly Queue<HostSpeechRequest> Waiting = [];
    private static readonly PerRun<HostApplication> Host = new(ListenToHost);
    private static Action<AudioClip?>? pendingCallback;

    // Not the same as a pending request, which a fetched file may have answered first.
    private static bool hostIsBusy;

    /// <summary>The audio name of the request that the host is working on; null when there is none.</summary>
    public static string? fileName;

    /// <summary>Hears, once, how the pending request has ended.</summary>
    public static Action<AudioClip?>? playAudio;

    /// <summary>What <see cref="LoadWavFrom"/> fetched last.</summary>
    public static byte[]? contentBytes;

    /// <summary>The cache folder, ending with "/".</summary>
    public static string savePath => SpeechCache.Folder;

    /// <summary>Asks the host for speech. Without an audio name nothing happens.</summary>
    public static void TextToSpeechService(
        string text, string engine_type = EngineType, string voice_name = Voice, string speed = Medium, string volume = Medium,
        string pitch = Medium, string audio_name = "", string rdn = NumberReading, string text_encoding = TextEncoding,
        string sample_rate = SampleRate, string background_sound = BackgroundSound, string aue = AudioEncoding,
        string ttp = TextType)
    {
        if (string.IsNullOrEmpty(audio_name))
            return;

        // While requests are queued, the oldest callback is theirs.
        var speech = XFTTS.Instance;
        Submit(new HostSpeechRequest(text, audio_name, speech.tmpDownloadQueue.Count == 0 ? speech.TakeCallback() : null)
        {
            EngineType = engine_type,
            VoiceName = voice_name,
            Speed = speed,
            Volume = volume,
            Pitch = pitch,
            NumberReading = rdn,
            TextEncoding = text_encoding,
            SampleRate = sample_rate,
            BackgroundSound = background_sound,
            AudioEncoding = aue,
            TextType = ttp,
        });
    }

    /// <summary>The host's answer: the path of the WAV file that it wrote, or a text beginning with "error".</summary>
    public static void WriteAudio(string data)
    {
        LogService.Log($"将讯飞转换回的文字语音文件路径 -- data :{data}");
        TakeAnswer(data, path =>
        {
            var wav = File.ReadAllBytes(path);
            LogService.Log($"$$$$$$$$$$$ - 讯飞 Android ios 加载数据长度 -- {wav.Length}");
            return wav;
        });
    }

    /// <summary>The host's answer: a WAV file in Base64, or a text beginning with "error".</summary>
    public static void WriteAudio2(string data)
    {
        LogService.Log($"将讯飞转换回的文字语音文件写到本地 数组 -- data :{data}");
        TakeAnswer(data, Convert.FromBase64String);
    }

    /// <summary>A task that answers the pending request with the WAV file at that path or address.</summary>
    public static IEnumerator LoadWavFrom(string filePath)
    {
        using var request = new WebRequest(filePath);
        yield return request.Send();
        if (request.Error is { } error)
            LogService.LogError($"转换失败 -- {error}");
        contentBytes = request.Error is null ? request.Bytes : [];
        ForAndroidLoadAudio();
    }

    /// <summary>A task that loads a file or an address as a clip. A failed request is only logged.</summary>
    public static IEnumerator LoadAudioClip(string url, AudioType audioType, Action<AudioClip?>? ac)
    {
        using var request = new WebRequest(url);
        yield return request.Send();
        if (request.Error is { } error)
            LogService.Log($"$$$$$$$$$$$ 讯飞 error --  {error}");
        else
            ac?.Invoke(AudioClip.TryDecode(request.Bytes, Path.GetFileNameWithoutExtension(url)));
    }

    internal static void Submit(HostSpeechRequest request)
    {
        Waiting.Enqueue(request);
        SendNext();
    }

    private static HostApplication ListenToHost()
    {
        var host = HostApplication.Current;
        host.SpeechWritten += WriteAudio;
        host.SpeechEncoded += WriteAudio2;
        FrameLoop.Add(FramePhase.Shutdown, () =>
        {
            Waiting.Clear();
            (fileName, pendingCallback, playAudio, hostIsBusy) = (null, null, null, false);
        });
        return host;
    }

    private static void SendNext()
    {
        if (hostIsBusy || fileName is not null || !Waiting.TryDequeue(out var request))
            return;

        (fileName, pendingCallback) = (request.AudioName, request.Callback);
        if (SpeechCache.FileOf(fileName) is null)
        {
            Finish(null);
            return;
        }

        LogService.Log("调用讯飞转换方法start");
        hostIsBusy = Application.IsMobile;
        if (hostIsBusy)
            Host.Value.toAppForTextToSpeech(request.Arguments);
        LogService.Log("调用讯飞转换方法end");

        // Without a host no answer will come.
        if (!hostIsBusy)
            Finish(null);
    }

    private static void TakeAnswer(string data, Func<string, byte[]> read)
    {
        hostIsBusy = false;
        if (fileName is null)
        {
            SendNext();
            return;
        }

        AudioClip? clip = null;
        try
        {
            if (data.StartsWith("error", StringComparison.Ordinal))
                LogService.LogError($"转换失败 -- {data}");
            else
                clip = Cache(read(data), " 讯飞 fileFullName ");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            LogService.LogError($"转换失败 -- {e.Message}");
        }

        Finish(clip);
    }

    private static void ForAndroidLoadAudio() => Finish(Cache(contentBytes!, "$$$$$$$$$ - 讯飞 缓存路径 "));

    private static AudioClip? Cache(byte[] wav, string heading)
    {
        if (SpeechCache.FileOf(fileName ?? "") is not { } file)
            return null;

        LogService.Log(heading + file);
        var clip = SpeechCache.Store(file, wav);
        LogService.Log(clip is null ? "clip 空 ! " : "clip 不为空 ! ");
        return clip;
    }

    private static void Finish(AudioClip? clip)
    {
        var callbacks = pendingCallback + playAudio;
        (fileName, pendingCallback, playAudio) = (null, null, null);
        XFTTS.Instance.DequeueFlag = true;
        try
        {
            callbacks?.Invoke(clip);
        }
        finally
        {
            SendNext();
        }
    }
}
