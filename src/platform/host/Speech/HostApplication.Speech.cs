namespace Corvane.Host;

public sealed partial class HostApplication
{
    /// <summary>The answer: the path of a WAV file that lasts until the handler returns, or a text beginning "error".</summary>
    public event Action<string>? SpeechWritten;

    /// <summary>In place of that where the settings ask for data: the WAV file in Base64, or a text beginning "error".</summary>
    public event Action<string>? SpeechEncoded;

    /// <summary>Takes the twelve texts of a speech request and returns at once. One answer follows, on a later frame.</summary>
    public void toAppForTextToSpeech(params string[] arguments)
    {
        if (Application.Settings["speech.hostAnswer"] == "base64")
            SpeechService.AnswerWithData(arguments, data => SpeechEncoded?.Invoke(data));
        else
            SpeechService.AnswerWithFile(arguments, path => SpeechWritten?.Invoke(path));
    }
}
