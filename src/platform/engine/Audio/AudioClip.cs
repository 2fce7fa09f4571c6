namespace Corvane.Engine;

/// <summary>A decoded sound in one or two channels.</summary>
[ScriptType("Engine", Members = [nameof(Channels), nameof(SampleRate), nameof(Length)], NoConstructor = true)]
public sealed class AudioClip : Asset
{
    private const int HighestSampleRate = 384_000;

    private float[] samples;

    /// <param name="samples">From -1 to 1, the channels interleaved. The clip keeps the array.</param>
    /// <exception cref="InvalidDataException">The format cannot be played.</exception>
    public AudioClip(float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate is < 1 or > HighestSampleRate)
            throw new InvalidDataException($"A sound of {channels} channels at {sampleRate} Hz cannot be played.");

        (this.samples, Channels, SampleRate) = (samples, channels, sampleRate);
        Length = (float)FrameCount / sampleRate;
    }

    /// <summary>Decodes MP3 files. The engine has no such decoder of its own; the program supplies one.</summary>
    public static Func<byte[], AudioClip>? Mp3Decoder { get; set; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>The channels interleaved; empty once the data has been unloaded.</summary>
    public ReadOnlySpan<float> Samples => samples;

    internal int FrameCount => samples.Length / Channels;

    /// <summary>Decodes a WAV or MP3 file, whichever the bytes are.</summary>
    /// <exception cref="InvalidDataException">They are neither, or hold no sound.</exception>
    public static AudioClip Decode(byte[] file, string name)
    {
        var clip = WavFile.IsWav(file)
            ? WavFile.Decode(file)
            : Mp3Decoder?.Invoke(file) ?? throw new InvalidDataException("This is not a WAV file.");
        clip.Name = name;
        return clip;
    }

    /// <summary>As <see cref="Decode"/>, but null for bytes that hold no sound.</summary>
    public static AudioClip? TryDecode(byte[] file, string name)
    {
        try
        {
            return Decode(file, name);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Lets go of the samples. Sources that play the clip come to its end.</summary>
    public void UnloadData() => samples = [];

    protected override void OnDestroyed() => UnloadData();

    private sealed class WavFormat() : AssetFormat(typeof(AudioClip), ".wav")
    {
        public override Asset Read(ContentFile file) => Decode(file.Bytes, file.Name);
    }
}
