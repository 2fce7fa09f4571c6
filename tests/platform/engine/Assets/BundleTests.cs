/*
 * Checks that zip content with a dangerous or false length is refused with a message that names
 * the entry. WriteBundle makes the archives, with real bytes or with a huge run of zeros that
 * packs small, and StateLength then falsifies the length in the headers where a test needs that.
 * The tests open the results through Bundle or PackagedFile.
 */
using System.IO.Compression;
using System.Text;

namespace Corvane.Engine.Tests;

public sealed class BundleTests : EngineTest
{
    /// <summary>
    /// 1.5 GiB, or 1,610,612,736 bytes, which still fits in a signed 32-bit length.
    /// </summary>
    private const long Bomb = 3L << 29;

    [Fact]
    public void An_entry_that_would_inflate_past_the_limit_is_refused_by_name_and_never_inflated()
    {
        var path = WriteBundle("props.ab", ("Crate.txt", Encoding.UTF8.GetBytes("a crate")), ("Boulder.txt", null));
        // Read after the bundle is written, so that the buffers of WriteBundle do not count.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        var bundle = Bundle.Open(path);
        Assert.Equal("a crate", bundle.Load<TextAsset>("Crate")!.Text);
        var refusal = Assert.Throws<ContentException>(() => bundle.Load<TextAsset>("Boulder"));

        Assert.StartsWith($"{path}: this bundle is damaged.", refusal.Message);
        Assert.Contains($"Boulder.txt would inflate to {Bomb} bytes", refusal.Message);
        // 32 MiB is far below the 1.5 GiB that inflating Boulder would take, so passing shows that
        // it was refused before a buffer of that size was made.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 32 << 20);
    }

    [Fact]
    public void A_package_entry_that_would_inflate_past_the_limit_is_refused_by_name()
    {
        var package = WriteBundle("app.zip", ("assets/Corvane/Corvane", null));

        var refusal = Assert.Throws<InvalidDataException>(() => PackagedFile.ReadAllBytes(package + "!assets/Corvane/Corvane"));
        Assert.Contains($"assets/Corvane/Corvane would inflate to {Bomb} bytes", refusal.Message);
    }

    [Theory]
    [InlineData(1000, "checksum of Boulder.txt is wrong")]
    [InlineData(100 << 20, "Boulder.txt is shorter than its header says")]
    public void An_entry_whose_header_lies_about_its_length_is_refused_as_damaged(int statedLength, string complaint)
    {
        var content = new byte[4 << 20];
        var path = WriteBundle("props.ab", ("Boulder.txt", content));
        StateLength(path, "Boulder.txt", content.Length, statedLength);

        var refusal = Assert.Throws<ContentException>(() => Bundle.Open(path).Load<TextAsset>("Boulder"));

        Assert.StartsWith($"{path}: this bundle is damaged.", refusal.Message);
        Assert.Contains(complaint, refusal.Message);
    }

    /// <summary>Writes a zip whose entries hold these bytes, or when none are given, zeros as many as a bomb has.</summary>
    private string WriteBundle(string name, params (string Name, byte[]? Content)[] entries)
    {
        var path = Folder[name];
        // The central directory is written when the archive is disposed, which happens before the
        // caller receives the path.
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        archive.Comment = "res/" + name;
        foreach (var (entryName, content) in entries)
        {
            // Disposed at the end of each pass, because an archive in Create mode allows only one
            // entry to be open for writing at a time.
            using var stream = archive.CreateEntry(entryName, CompressionLevel.Fastest).Open();
            if (content is not null)
                stream.Write(content);
            var zeros = new byte[1 << 20];
            // Writes 1 MiB at a time, 1536 times for a bomb, so the zeros are never all in memory.
            // With content given, the loop does not run.
            for (var written = 0L; content is null && written < Bomb; written += zeros.Length)
                stream.Write(zeros);
        }

        return path;
    }

    /// <summary>Changes the length that the headers of an entry give, in its local header and in the central directory.</summary>
    private static void StateLength(string path, string entryName, int truth, int lie)
    {
        var bytes = File.ReadAllBytes(path);
        var name = Encoding.ASCII.GetBytes(entryName);
        // Signature, offset of the uncompressed length and offset of the name, first for the local
        // header and then for the central directory entry.
        foreach (var (signature, lengthAt, nameAt) in new[] { (0x04034b50, 22, 30), (0x02014b50, 24, 46) })
        {
            // The name is compared as well as the signature, so other entries do not match, and
            // Single fails unless exactly one header does.
            var header = Enumerable.Range(0, bytes.Length - nameAt - name.Length).Single(at =>
                BitConverter.ToInt32(bytes, at) == signature && bytes.AsSpan(at + nameAt, name.Length).SequenceEqual(name));
            // Proves that the offset holds the true length before it is overwritten.
            Assert.Equal(truth, BitConverter.ToInt32(bytes, header + lengthAt));
            BitConverter.GetBytes(lie).CopyTo(bytes, header + lengthAt);
        }

        File.WriteAllBytes(path, bytes);
    }
}
