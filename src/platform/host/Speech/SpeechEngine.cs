using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Host;

/// <summary>Chinese and English speech from this machine's espeak-ng.</summary>
public static partial class SpeechEngine
{
    private const string Program = "espeak-ng";
    private const int OrdinaryWordsPerMinute = 170;

    /// <summary>Speaks in the background and returns a clip of one channel.</summary>
    /// <exception cref="IOException">The engine is missing, has failed, or found nothing to say.</exception>
    public static Task<AudioClip> SpeakAsync(string text, Prosody prosody, int sampleRate, CancellationToken cancel = default) =>
        Task.Run(async () =>
        {
            var wav = await RunAsync(ArgumentsFor(text, prosody), Markup().Replace(text, "$1 "), cancel);
            if (AudioClip.TryDecode(wav, "speech") is not { } speech || !speech.Samples.ContainsAnyExcept(0))
                throw new IOException("There is nothing to say.");
            return new AudioClip(Resampling.Convert(speech.Samples, speech.SampleRate, sampleRate), channels: 1, sampleRate);
        }, cancel);

    private static string[] ArgumentsFor(string text, Prosody prosody) =>
    [
        // The Chinese voice reads English words too, but not the other way round.
        "-v", Chinese().IsMatch(text) ? "cmn-latn-pinyin" : "en-us",
        "-s", $"{(int)(OrdinaryWordsPerMinute * Math.Pow(2, (prosody.Speed - 50) / 50.0))}",
        "-p", $"{Math.Min(prosody.Pitch, 99)}",
        "-a", $"{2 * prosody.Volume}",
        "-b", "1", "--stdin", "--stdout",
    ];

    private static async Task<byte[]> RunAsync(string[] arguments, string input, CancellationToken cancel)
    {
        using var process = Start(arguments);
        using var stop = cancel.Register(() => process.Kill());
        using var output = new MemoryStream();
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output, cancel);
        var complaint = process.StandardError.ReadToEndAsync(cancel);

        await using (var pipe = process.StandardInput.BaseStream)
            await pipe.WriteAsync(Encoding.UTF8.GetBytes(input + '\n'), cancel);
        await Task.WhenAll(reading, complaint, process.WaitForExitAsync(cancel));
        return process.ExitCode == 0 ? output.ToArray() : throw new IOException($"{Program} failed: {(await complaint).Trim()}");
    }

    private static Process Start(string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(Program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception e)
        {
            throw new IOException($"Speech needs {Program}, which could not be started. Is it installed?", e);
        }
    }

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Chinese();

    // In its input the engine takes control characters for commands, and double brackets for phonemes.
    [GeneratedRegex(@"\p{Cc}|(\[)(?=\[)")]
    private static partial Regex Markup();
}
