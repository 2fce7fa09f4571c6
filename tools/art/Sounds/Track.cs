using System.Diagnostics;
using Corvane.Engine;

namespace Corvane.Art.Tool;

/// <summary>One channel of sound, onto which waves are laid. What runs past the end wraps around, as in a loop.</summary>
internal sealed class Track(double seconds)
{
    public const int SampleRate = 22_050;

    private const float Peak = 0.7f;

    private readonly float[] samples = new float[(int)(seconds * SampleRate)];

    /// <summary>The frequency of a note, counted in semitones from middle C.</summary>
    public static double Hertz(int note) => 440 * Math.Pow(2, (note - 9) / 12.0);

    public static double Sine(double hertz, double time) => double.SinPi(2 * hertz * time);

    /// <summary>Adds a wave, a function of the time since its start, with its ends rounded off against clicks.</summary>
    public Track Add(double start, double length, Func<double, double> wave)
    {
        for (var i = 0; i < length * SampleRate; i++)
        {
            var time = (double)i / SampleRate;
            var ends = Math.Min(1, Math.Min(time / 0.003, (length - time) / 0.03));
            samples[((int)(start * SampleRate) + i) % samples.Length] += (float)(ends * wave(time));
        }

        return this;
    }

    public byte[] ToWav()
    {
        var gain = Peak / samples.Max(Math.Abs);
        return WavFile.Encode(new AudioClip([.. samples.Select(sample => sample * gain)], 1, SampleRate));
    }

    public byte[] ToMp3()
    {
        string[] arguments = ["-v", "error", "-i", "-", "-b:a", "40k", "-bitexact", "-id3v2_version", "0", "-f", "mp3", "-"];
        var start = new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        using var encoder = Process.Start(start)!;
        using var mp3 = new MemoryStream();
        var reading = encoder.StandardOutput.BaseStream.CopyToAsync(mp3);
        using (var input = encoder.StandardInput.BaseStream)
            input.Write(ToWav());

        reading.Wait();
        encoder.WaitForExit();
        return encoder.ExitCode == 0 ? mp3.ToArray() : throw new IOException("ffmpeg could not encode the sound.");
    }
}
