/*
 * Checks the conversion of raw 16 kHz, 16-bit mono samples to a WAV file, and the reading and
 * writing of records as bytes that goes with it. The conversion tests write into a temporary
 * folder, which goes when the test object is disposed, and look at the returned bytes, the file or
 * the records read back from them. The two tests with a script client show that ByteToStruct and
 * StructToBytes refuse types that hold references.
 */
namespace Corvane.Speech.Tests;

public sealed class PcmToWavTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The sizes are little-endian. 32,000 bytes of samples give 32,000 + 36 = 0x7D24, written
    /// 247D0000, and a data size of 0x7D00, written 007D0000. Without samples the first size is 36,
    /// or 0x24.
    /// </summary>
    [Theory]
    [InlineData(0, "24000000", "00000000")]
    [InlineData(32_000, "247D0000", "007D0000")]
    public void The_header_is_the_canonical_one(int length, string riffSize, string dataSize)
    {
        var samples = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        var header = Convert.FromHexString(
            $"52494646{riffSize}57415645666D74201000000001000100803E0000007D00000200100064617461{dataSize}");

        var wav = new PcmToWav().ConverterToWav(samples, folder["a.wav"]);

        Assert.Equal([.. header, .. samples], wav);
        Assert.Equal(wav, File.ReadAllBytes(folder["a.wav"]));
        Assert.Equivalent(
            new { File_Size = length + 36, FMT_SamplesPerSec = 16_000, DATA_Size = length },
            PcmToWav.ByteToStruct(wav, typeof(XFTTS.WAVE_Header)));
        // One byte less than the 44 of the header gives null, not a partly filled record.
        Assert.Null(PcmToWav.ByteToStruct(wav[..43], typeof(XFTTS.WAVE_Header)));
    }

    [Fact]
    public void A_record_that_holds_references_is_refused_before_its_bytes_are_read()
    {
        using var client = new ClientTest();
        // Read as a text field, the first eight bytes would be the address of its characters.
        client.Run("reflect, bytes = require('reflection').type, '\\0\\0\\1\\0\\0\\0\\0\\0' .. ('\\0'):rep(8)");

        foreach (var type in new[] { "Corvane.Engine.ConsoleLogLine", "ConsoleMessage", "DownloadInfo", "PcmToWav" })
        {
            // The names reflect and bytes are globals that the script above left behind; as Lua
            // locals they would have ended with it.
            Assert.Matches(
                "^test.lua:1: .*holds references",
                client.ErrorOf($"reflect('PcmToWav').ByteToStruct(bytes, reflect('{type}'))"));
        }
    }

    [Fact]
    public void A_record_that_holds_references_is_refused_before_it_is_written_as_bytes()
    {
        using var client = new ClientTest();

        // Written, its text would be the address of a copy that nothing frees.
        Assert.Matches(
            "^test.lua:\\d+: .*DownloadInfo holds references, and only a record of plain values is written to bytes",
            client.ErrorOf("""
                local reflect = require('reflection').type
                return reflect('PcmToWav').StructToBytes(reflect('DownloadInfo').New('d41d8cd98f00b204e9800998ecf8427e', 0), 64)
                """));
    }

    [Fact]
    public void The_writers_own_records_read_back_from_a_file()
    {
        var wav = new PcmToWav().ConverterToWav([1, 2, 3, 4], folder["a.wav"]);

        var header = Assert.IsType<PcmToWav.Header>(PcmToWav.ByteToStruct(wav, typeof(PcmToWav.Header)));
        // The format record starts at byte 12, right behind the 12 bytes of Header.
        var format = Assert.IsType<PcmToWav.FMT>(PcmToWav.ByteToStruct(wav[12..], typeof(PcmToWav.FMT)));

        Assert.Equivalent(new { fccID = "RIFF"u8.ToArray(), dwSize = 40u, fccType = "WAVE"u8.ToArray() }, header);
        Assert.Equivalent(new { fccID = "fmt "u8.ToArray(), dwAvgBytesPerSec = 32_000u }, format);
        Assert.Equal(wav[..12], PcmToWav.StructToBytes(header, 12));
    }

    [Fact]
    public void Only_a_file_with_the_extension_pcm_is_converted_and_only_its_extension_changes()
    {
        var converter = new PcmToWav();

        // The folder's name holds ".pcm" too, so replacing each occurrence in the path would point
        // to another folder.
        Assert.Equal(folder["a.pcm.d/b.wav"], converter.ConverterToWav(folder.Write("a.pcm.d/b.pcm", "1234")));
        Assert.Equal(48, new FileInfo(folder["a.pcm.d/b.wav"]).Length);
        // The extension is compared with its case, so "PCM" gives null, as a missing file does.
        Assert.Null(converter.ConverterToWav(folder.Write("c.PCM", "1234")));
        Assert.Null(converter.ConverterToWav(folder["missing.pcm"]));
    }
}
