/*
 * Converts between the bytes of a WAV file and the float samples of a clip. Decoding finds the
 * format chunk, picks a sample reader for its encoding and bit depth, then runs that reader over
 * the data chunk. Encoding joins a fixed header to 16-bit samples; the two parts are also
 * available separately. No state is kept between calls, but IsWav must have accepted the bytes
 * before Decode gets them, since the chunk search skips the first 12 unchecked.
 */
using System.Buffers.Binary;

namespace Corvane.Engine;

/// <summary>Reads WAV files of 8- to 32-bit integer or 32-bit float samples, and writes those of 16 bits.</summary>
public static class WavFile
{
    private const int Integers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    private delegate float SampleReader(ReadOnlySpan<byte> bytes);

    /// <summary>The length of the header that <see cref="Header"/> writes.</summary>
    public const int HeaderLength = 44;

    private const short SampleSize = sizeof(short);

    /// <summary>
    /// A clip whose data has been unloaded gives the header alone, which Decode would refuse as
    /// holding no sound.
    /// </summary>
    public static byte[] Encode(AudioClip clip) =>
        [.. Header(clip.Channels, clip.SampleRate, clip.Samples.Length * SampleSize), .. Pcm16(clip)];

    /// <summary>The header of a file of 16-bit samples whose data takes that many bytes.</summary>
    public static byte[] Header(int channels, int sampleRate, int dataLength)
    {
        using var bytes = new MemoryStream(HeaderLength);
        using var file = new BinaryWriter(bytes);
        file.Write("RIFF"u8);
        // The RIFF size leaves out its own field and the tag before it: 100 bytes of data give
        // 136.
        file.Write(HeaderLength - 8 + dataLength);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)Integers);
        file.Write((short)channels);
        file.Write(sampleRate);
        file.Write(sampleRate * channels * SampleSize);
        file.Write((short)(channels * SampleSize));
        file.Write((short)(8 * SampleSize));
        file.Write("data"u8);
        file.Write(dataLength);
        return bytes.ToArray();
    }

    /// <summary>The samples as 16-bit integers, without a header.</summary>
    public static byte[] Pcm16(AudioClip clip)
    {
        var bytes = new byte[clip.Samples.Length * SampleSize];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Full scale, 1, becomes 32,768, one more than a short can hold, so the conversion
            // saturates to 32,767 where a plain cast could wrap to a loud negative.
            var sample = short.CreateSaturating(MathF.Round(clip.Samples[i] * 32_768));
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * SampleSize), sample);
        }
        return bytes;
    }

    internal static bool IsWav(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WAVE"u8);

    internal static AudioClip Decode(ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        if (format.Length < 16)
            throw new InvalidDataException("The WAV file does not say its format.");

        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        // An extensible format keeps its real encoding in the first two bytes of the sub-format at
        // offset 24, hence the need for 26 bytes.
        if (encoding == Extensible && format.Length >= 26)
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[24..]);

        // This comes before the division below: it throws for unsupported depths, so size cannot
        // be zero there.
        var read = ReaderFor(encoding, bits);
        var data = Chunk(file, "data"u8);
        var size = bits / 8;
        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo make 2 frames.
        var frames = channels == 0 ? 0 : data.Length / size / channels;
        if (frames == 0)
            throw new InvalidDataException("The WAV file holds no sound.");

        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = read(data[(i * size)..]);
        return new AudioClip(samples, channels, sampleRate);
    }

    /// <summary>
    /// Integer samples are divided by half their range, giving -1 up to just under 1. Those of 8
    /// bits are unsigned with silence at 128; in 24 bits the top byte is cast to sbyte to carry the
    /// sign.
    /// </summary>
    private static SampleReader ReaderFor(int encoding, int bits) => (encoding, bits) switch
    {
        (Integers, 8) => bytes => (bytes[0] - 128) / 128f,
        (Integers, 16) => bytes => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32_768f,
        (Integers, 24) => bytes => (bytes[0] | bytes[1] << 8 | (sbyte)bytes[2] << 16) / 8_388_608f,
        (Integers, 32) => bytes => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2_147_483_648f,

        // A NaN would silence everything that is mixed with it.
        (Floats, 32) => bytes => BitConverter.ToSingle(bytes) is var value and not float.NaN ? Math.Clamp(value, -1, 1) : 0,
        _ => throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits a sample is not supported."),
    };

    /// <summary>The content of the first chunk of that name, or nothing.</summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var rest = file[12..]; rest.Length >= 8;)
        {
            // Programs that write to a pipe cannot know the length, and claim more than there is.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(name))
                return rest.Slice(8, length);
            // Chunks start at even offsets, so a length of 5 moves on by 14. The minimum covers a
            // last chunk without its padding byte.
            rest = rest[Math.Min(8 + length + length % 2, rest.Length)..];
        }

        return [];
    }
}
