/*
 * Turns one text into the bytes of a WAV file through mscdll, as a task that polls instead of
 * blocking for the audio. Run logs in, begins a session, hands over the text and yields Poll,
 * which gathers the chunks that ReadChunk copies out and then fills in the header. A library error
 * is logged by Succeeded and ends the task early without an exception, so the caller reads Wav and
 * LoggedIn after Run has finished.
 */
using System.Collections;
using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Speech;

/// <summary>One request to the native library, from the login to the logout.</summary>
/// <param name="deadline">The unscaled time at which to give up.</param>
internal sealed class NativeSynthesis(string text, string parameters, double deadline)
{
    private const double PollInterval = 0.01;

    // A library that announces audio without giving it is asked again at once, but not for a whole frame.
    private const int ImmediateRetries = 8;

    /// <summary>The finished file, which may be a bare header; null after a failure.</summary>
    public byte[]? Wav { get; private set; }

    public bool LoggedIn { get; private set; }

    public IEnumerator Run()
    {
        // Stays outside the try, so that a failed login is not followed by a logout.
        LoggedIn = Succeeded(mscdll.MSPLogin(null, null, $"appid={SpeechSettings.AppId}"), "登录失败");
        if (!LoggedIn)
            yield break;

        string? session = null;
        try
        {
            LogService.Log(parameters);
            var handle = mscdll.QTTSSessionBegin(parameters, out var error);
            if (!Succeeded(error, "会话开始失败！"))
                yield break;

            session = Marshal.PtrToStringUTF8(handle) ?? "";
            // The length counts bytes, not characters: "你好" has two characters but is passed as 6.
            if (Succeeded(mscdll.QTTSTextPut(session, text, (uint)Encoding.UTF8.GetByteCount(text), ""), "放入文本失败"))
                yield return Poll(session);
        }
        finally
        {
            // Null when the session could not begin; the logout is due even then, and comes after
            // the session's end.
            if (session is not null)
                mscdll.QTTSSessionEnd(session, "");
            mscdll.MSPLogout();
        }
    }

    private IEnumerator Poll(string session)
    {
        using var wav = new MemoryStream();
        wav.Write(new byte[PcmToWav.HeaderLength]);

        bool isLast;
        do
        {
            var error = ReadChunk(session, wav, out isLast);
            // Checked after the read, so even a last chunk is dropped when it comes too late, and
            // Wav stays null.
            if (Time.UnscaledElapsed > deadline)
            {
                LogService.Log($"超时{error}");
                yield break;
            }

            if (!Succeeded(error, "[XFTTS] The synthesis broke off with the error "))
                yield break;
            yield return Wait.RealSeconds(PollInterval);
        }
        while (!isLast);

        LogService.Log($"test 1== {wav.Length}");
        Wav = wav.ToArray();
        // Fills the 44 bytes reserved at the start: 3,200 bytes of samples make a file of 3,244,
        // from which For works back to 3,200.
        MemoryMarshal.Write(Wav, XFTTS.WAVE_Header.For(Wav.Length));
    }

    private static unsafe int ReadChunk(string session, Stream wav, out bool isLast)
    {
        for (var attempt = 0; attempt <= ImmediateRetries; attempt++)
        {
            var audio = mscdll.QTTSAudioGet(session, out var length, out var status, out var error);
            if (error == 0 && length > 0 && audio == 0)
                continue;

            // Copied at once, because the address holds only until the next call.
            if (error == 0)
                wav.Write(new ReadOnlySpan<byte>((void*)audio, checked((int)length)));
            isLast = status == SynthStatus.MSP_TTS_FLAG_DATA_END;
            return error;
        }

        // After nine tries without an address this counts as success but not as the end, so Poll
        // waits and asks again.
        isLast = false;
        return 0;
    }

    private static bool Succeeded(int errorCode, string otherwise)
    {
        if (errorCode != 0)
            LogService.Log($"{otherwise}{errorCode}");
        return errorCode == 0;
    }
}
