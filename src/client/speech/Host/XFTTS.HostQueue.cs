namespace Corvane.Speech;

public sealed partial class XFTTS
{
    private const int ParameterCount = 4;

    /// <summary>Requests for the host application, each "text|voice name|speed|pitch|audio name".</summary>
    public readonly Queue<string> tmpDownloadQueue = [];

    /// <summary>The callbacks of those requests, in the same order.</summary>
    public readonly Queue<Action<AudioClip?>?> tmpCallbackQueue = [];

    /// <summary>Whether the next request may leave the queue.</summary>
    [Transient]
    public bool DequeueFlag { get; set; } = true;

    protected override void OnFrame()
    {
        if (DequeueFlag && tmpDownloadQueue.TryDequeue(out var request))
            SendToHost(request, TakeCallback());
        if (tmpDownloadQueue.Count == 0)
            DequeueFlag = true;
    }

    internal Action<AudioClip?>? TakeCallback() => tmpCallbackQueue.TryDequeue(out var callback) ? callback : null;

    private void SendToHost(string? request, Action<AudioClip?>? callback)
    {
        // Counted from the end, since the text itself may hold the separator.
        if (request?.Split('|') is not [_, .., var voice, var speed, var pitch, { Length: > 0 } name] fields)
        {
            LogService.LogError($"[XFTTS] A request must read text|voice name|speed|pitch|audio name, not: {request}");
            callback?.Invoke(null);
            return;
        }

        DequeueFlag = false;
        var text = string.Join('|', fields[..^ParameterCount]);
        XFTTSUtils.Submit(new HostSpeechRequest(text, name, callback) { VoiceName = voice, Speed = speed, Pitch = pitch });
    }
}
