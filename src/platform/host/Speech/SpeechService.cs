using System.Globalization;

namespace Corvane.Host;

/// <summary>The host application's speech side. It works in the background and answers on the main thread.</summary>
internal static class SpeechService
{
    public static async void AnswerWithData(IReadOnlyList<string> arguments, Action<string> answer) =>
        answer(await Speak(arguments, Convert.ToBase64String));

    public static async void AnswerWithFile(IReadOnlyList<string> arguments, Action<string> answer)
    {
        var file = Path.Combine(Folders.PrivateData, "host-speech.wav");
        var text = await Speak(arguments, wav =>
        {
            File.WriteAllBytes(file, wav);
            return file;
        });
        answer(text);
        File.Delete(file);
    }

    /// <summary>The text that stands for the WAV file, or one that begins with "error".</summary>
    private static async Task<string> Speak(IReadOnlyList<string> arguments, Func<byte[], string> handOver)
    {
        // Even a refusal comes on a later frame.
        await Task.Yield();
        try
        {
            return handOver(await Task.Run(async () => WavFile.Encode(await Synthesise(arguments))));
        }
        catch (Exception e)
        {
            return $"error: {e.Message}";
        }
    }

    private static Task<AudioClip> Synthesise(IReadOnlyList<string> arguments)
    {
        if (arguments is not [var text, _, _, var speed, var volume, var pitch, _, _, var rate, _, _, _])
            throw new ArgumentException("A speech request has twelve arguments.");
        if (!int.TryParse(rate, CultureInfo.InvariantCulture, out var sampleRate) || sampleRate is < 8_000 or > 48_000)
            throw new ArgumentException("The sample rate must be from 8000 to 48000.");
        return SpeechEngine.SpeakAsync(text, Prosody.Parse(speed, pitch, volume), sampleRate);
    }
}
