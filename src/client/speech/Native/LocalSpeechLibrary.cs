using System.Runtime.InteropServices;
using System.Text;
using Corvane.Host;

namespace Corvane.Speech;

/// <summary>
/// The native library's calls over this machine's speech engine, at 16,000 Hz. It needs no login, and no call waits:
/// the engine works in the background while <see cref="QTTSAudioGet"/> reports that there is more to come.
/// </summary>
public class LocalSpeechLibrary
{
    private const int Success = (int)ErrorCode.MSP_SUCCESS;
    private const int Failure = (int)ErrorCode.MSP_ERROR_FAIL;

    private readonly Dictionary<string, Session> sessions = [];

    public virtual int MSPLogin(string? user, string? password, string parameters) => Success;

    public virtual int MSPLogout() => Success;

    /// <param name="parameters">"name=value" pairs between commas, of which speed, pitch and volume count.</param>
    public virtual nint QTTSSessionBegin(string parameters, out int errorCode)
    {
        var pairs = parameters.Split(',').Select(pair => pair.Split('=', 2, StringSplitOptions.TrimEntries))
            .ToLookup(pair => pair[0], pair => pair[^1]);
        var id = Guid.NewGuid().ToString("N");
        var prosody = Prosody.Parse(Of("speed"), Of("pitch"), Of("volume"));
        sessions[id] = new Session(Pinned(Encoding.UTF8.GetBytes(id + '\0')), prosody);
        errorCode = Success;
        return AddressOf(sessions[id].Id);

        string? Of(string name) => pairs[name].LastOrDefault();
    }

    public virtual int QTTSTextPut(string sessionId, string text, uint length, string parameters)
    {
        if (sessions.GetValueOrDefault(sessionId) is not { Synthesis: null } session)
            return Failure;

        session.Synthesis = Task.Run(async () =>
        {
            var speech = await SpeechEngine.SpeakAsync(text, session.Prosody, (int)PcmToWav.PCM_SAMPLE_RATE, session.Ended.Token);
            return Pinned(WavFile.Pcm16(speech));
        });
        return Success;
    }

    public virtual nint QTTSAudioGet(string sessionId, out uint length, out SynthStatus status, out int errorCode)
    {
        (length, status, errorCode) = (0, SynthStatus.MSP_TTS_FLAG_STILL_HAVE_DATA, Success);
        var session = sessions.GetValueOrDefault(sessionId);
        if (session?.Synthesis is { IsCompleted: false })
            return 0;

        if (session?.Synthesis is not { IsCompletedSuccessfully: true, Result: var samples })
        {
            if (session?.Synthesis?.Exception?.InnerException is { } cause)
                LogService.LogError($"[XFTTS] {cause.Message}");
            (status, errorCode) = (SynthStatus.MSP_TTS_FLAG_CMD_CANCELED, Failure);
            return 0;
        }

        (length, status) = (session.IsDelivered ? 0 : (uint)samples.Length, SynthStatus.MSP_TTS_FLAG_DATA_END);
        session.IsDelivered = true;
        return length == 0 ? 0 : AddressOf(samples);
    }

    /// <summary>A null address: the engine tells nothing about its audio.</summary>
    public virtual nint QTTSAudioInfo(string sessionId) => 0;

    public virtual int QTTSSessionEnd(string sessionId, string hints)
    {
        if (!sessions.Remove(sessionId, out var session))
            return Failure;
        session.Ended.Cancel();
        return Success;
    }

    // Callers are given addresses, which must hold for as long as the session keeps the array.
    private static byte[] Pinned(ReadOnlySpan<byte> bytes)
    {
        var pinned = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(pinned);
        return pinned;
    }

    private static nint AddressOf(byte[] pinned) => Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0);

    private sealed record Session(byte[] Id, Prosody Prosody)
    {
        public CancellationTokenSource Ended { get; } = new();
        public Task<byte[]>? Synthesis { get; set; }
        public bool IsDelivered { get; set; }
    }
}
