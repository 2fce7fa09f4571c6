using System.Globalization;

namespace Corvane.Host;

/// <summary>The host application's speech side. It answers each request with one message to the object "XFTTS".</summary>
internal static class SpeechService
{
    private const string Receiver = "XFTTS";
    private const string AnswerSetting = "speech.hostAnswer";

    /// <summary>Takes the twelve texts of "toAppForTextToSpeech" and returns at once.</summary>
    public static async void Speak(IReadOnlyList<string> arguments)
    {
        var asData = Application.Settings[AnswerSetting] == "base64";
        var method = asData ? "WriteAudio2" : "WriteAudio";
        var file = Path.Combine(Folders.PrivateData, "host-speech.wav");
        string answer;
        try
        {
            var wav = WavFile.Encode(await Synthesise(arguments));
            if (!asData)
                File.WriteAllBytes(file, wav);
            answer = asData ? Convert.ToBase64String(wav) : file;
        }
        catch (Exception e)
        {
            answer = $"error: {e.Message}";
        }

        // The client has copied the file by the time that the message returns.
        Messages.Send(Receiver, method, answer);
        File.Delete(file);
    }

    private static async Task<AudioClip> Synthesise(IReadOnlyList<string> arguments)
    {
        // Even a refusal comes on a later frame.
        await Task.Yield();
        if (arguments is not [var text, _, _, var speed, var volume, var pitch, _, _, var rate, _, _, _])
            throw new ArgumentException("A speech request has twelve arguments.");
        if (!int.TryParse(rate, CultureInfo.InvariantCulture, out var sampleRate) || sampleRate is < 8_000 or > 48_000)
            throw new ArgumentException("The sample rate must be from 8000 to 48000.");
        return await SpeechEngine.SpeakAsync(text, Prosody.Parse(speed, pitch, volume), sampleRate);
    }
}
