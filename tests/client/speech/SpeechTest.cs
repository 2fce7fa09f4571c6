namespace Corvane.Speech.Tests;

/// <summary>An engine with the speech component, and what its callbacks have been given.</summary>
public abstract class SpeechTest(Platform platform = Platform.Android)
    : EngineTest(options => options with { Platform = platform })
{
    protected static XFTTS Speech => XFTTS.Instance;

    protected List<AudioClip?> Answers { get; } = [];

    protected static string CacheFile(string audioName) => Path.Combine(Folders.PrivateData, "TextToSpeech", audioName + ".wav");

    /// <summary>Puts a file in the cache, as an earlier request would have, and returns its bytes.</summary>
    protected static byte[] Precache(string audioName) => new PcmToWav().ConverterToWav([1, 2, 3, 4], CacheFile(audioName));

    /// <summary>Runs frames until the next answer. Engine time creeps, so that a busy machine is still in time.</summary>
    protected AudioClip? NextAnswer(double secondsPerFrame = 0.00005)
    {
        StepUntil(() => Answers.Count > 0, secondsPerFrame);
        var answer = Answers[0];
        Answers.RemoveAt(0);
        return answer;
    }

    protected void AskWebService(string text, string audioName = "", string speed = "50", string pitch = "50")
    {
        using var onMainThread = MainThread.Enter();
        Speech.TextToAudioHelper(Answers.Add, text, "voice", speed, pitch, audioName);
    }

    protected void Enqueue(string request, Action<AudioClip?>? callback = null)
    {
        Speech.tmpDownloadQueue.Enqueue(request);
        Speech.tmpCallbackQueue.Enqueue(callback ?? Answers.Add);
    }
}
