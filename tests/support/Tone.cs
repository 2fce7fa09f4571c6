namespace Corvane.Testing;

/// <summary>Sounds to test with.</summary>
public static class Tone
{
    /// <summary>Quiet enough to be raised by 20 dB without reaching the limiter.</summary>
    public const float Amplitude = 0.05f;

    /// <summary>A sine wave, the same in every channel.</summary>
    public static AudioClip Clip(double seconds = 1, double hertz = 500, int sampleRate = 22_050, int channels = 1)
    {
        var samples = new float[(int)(seconds * sampleRate) * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Amplitude * (float)double.SinPi(2 * hertz * (i / channels) / sampleRate);
        return new AudioClip(samples, channels, sampleRate);
    }
}
