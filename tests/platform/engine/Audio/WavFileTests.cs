/*
 * Checks WAV decoding against hand-made bytes, a round trip through WavFile.Encode and randomly
 * damaged files.
 */
using CsCheck;

namespace Corvane.Engine.Tests;

public sealed class WavFileTests
{
    /// <summary>
    /// Each row holds 0.5 and -0.5. Eight-bit samples are unsigned around 128, so C0 is (192 - 128)
    /// / 128 = 0.5; the wider ones are little-endian and signed, or floats for encoding 3.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "C040")]
    [InlineData(1, 16, "004000C0")]
    [InlineData(1, 24, "0000400000C0")]
    [InlineData(1, 32, "00000040000000C0")]
    [InlineData(3, 32, "0000003F000000BF")]
    public void Every_sample_format_decodes_past_odd_chunks_and_false_lengths(byte encoding, byte bits, string data)
    {
        // The note chunk has an odd length and so a padding byte, the data chunk claims 0xFFFFFFFF
        // bytes, and the final 7 is an incomplete frame that must be dropped.
        byte[] file =
        [
            .. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8,
            .. "note"u8, 1, 0, 0, 0, 42, 0,
            .. "fmt "u8, 16, 0, 0, 0, encoding, 0, 2, 0, 0x40, 0x1F, 0, 0, 0, 0, 0, 0, 0, 0, bits, 0,
            .. "data"u8, 255, 255, 255, 255, .. Convert.FromHexString(data), 7,
        ];

        var clip = AudioClip.Decode(file, "clip");

        Assert.Equal((2, 8000), (clip.Channels, clip.SampleRate));
        Assert.Equal([0.5f, -0.5f], clip.Samples.ToArray());
    }

    [Fact]
    public void A_written_clip_reads_back()
    {
        var clip = new AudioClip([0, 0.25f, -1, 2], 2, 44_100);

        var read = AudioClip.Decode(WavFile.Encode(clip), "clip");

        // The 2 is out of range and is clamped to the largest 16-bit sample.
        Assert.Equal([0, 0.25f, -1, 32_767 / 32_768f], read.Samples.ToArray());
        Assert.Equal(clip.Length, read.Length);
    }

    [Fact]
    public void A_damaged_file_gives_a_playable_clip_or_none()
    {
        var sound = WavFile.Encode(Tone.Clip(seconds: 0.001));
        // The first 44 bytes are the header alone, without a sample.
        Assert.Null(AudioClip.TryDecode(sound[..44], "empty"));

        // Overwrites one header byte after the RIFF and WAVE marks, then cuts the file anywhere
        // from byte 12 on.
        Gen.Select(Gen.Int[12, 43], Gen.Byte, Gen.Int[12, sound.Length]).Sample(iter: 5000, assert: (at, value, length) =>
        {
            byte[] damaged = [.. sound];
            damaged[at] = value;

            if (AudioClip.TryDecode(damaged[..length], "damaged") is { } clip)
                Assert.True(clip.Length > 0 && float.IsFinite(clip.Length));
        });
    }
}
