/*
 * Pins down how MemoryData grows, writes and reads back values, and how MemoryDataEndian reads the
 * same kind of buffer with the high byte first. Writing moves the buffer's position, so a test
 * that reads back its own record calls Reset in between. Failing calls are checked for what they
 * leave behind: an unmoved position or unchanged bytes.
 */
using CsCheck;

namespace Corvane.Foundation.Tests;

public sealed class MemoryDataTests
{
    /// <summary>
    /// Writing starts at position 0, so 257 bytes into a buffer of 256 double it to 512. For 1000
    /// bytes into 300, doubling would give only 600, so the capacity becomes exactly 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 256)]
    [InlineData(256, 257, 512)]
    [InlineData(300, 1000, 1000)]
    [InlineData(300, 300, 300)]
    public void Storage_doubles_from_256_bytes_or_grows_to_fit(int before, int written, int after)
    {
        var data = new MemoryData(before == 0 ? null : new byte[before]);

        data.Write(new byte[written]);

        Assert.Equal((written, after), (data.Length, data.Capacity));
        // The end is that of the capacity, not of the length: the first case gives 256 with one
        // byte written.
        Assert.Equal(after, data.Seek(0, SeekOrigin.End));
    }

    [Fact]
    public void Records_match_the_frameworks_writer_and_read_back()
    {
        var text = Gen.OneOfConst("a", "中", "😀").Array[0, 300].Select(parts => string.Concat(parts));
        Gen.Select(Gen.Int, text, Gen.ULong, Gen.Double, Gen.Bool).Sample((number, words, id, real, flag) =>
        {
            var data = MemoryData.Null;
            data.Write(number);
            data.Write(words);
            data.Write(id);
            data.Write(real);
            data.Write(flag);

            var peer = new BinaryReader(new MemoryStream(data.ToArray()));
            var record = (number, words, id, real, flag);
            Assert.Equal(record, (peer.ReadInt32(), peer.ReadString(), peer.ReadUInt64(), peer.ReadDouble(), peer.ReadBoolean()));
            data.Reset();
            Assert.Equal(record, (data.ReadInt32(), data.ReadString(), data.ReadUInt64(), data.ReadDouble(), data.ReadBoolean()));
        });
    }

    /// <summary>
    /// The lengths are, in turn, one that never ends within five bytes, -1, 3 with two bytes left,
    /// and int.MaxValue with one byte left. Allocating before checking would break the bound on the
    /// last.
    /// </summary>
    [Theory]
    [InlineData("8080808080", typeof(FormatException))]
    [InlineData("FFFFFFFF0F", typeof(IOException))]
    [InlineData("034142", typeof(ArgumentOutOfRangeException))]
    [InlineData("FFFFFFFF0741", typeof(ArgumentOutOfRangeException))]
    public void A_bad_text_length_fails_without_moving_or_making_room_for_it(string hex, Type error)
    {
        var data = new MemoryData(Convert.FromHexString(hex));
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws(error, () => data.ReadString());

        Assert.Equal(0, data.position);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1_000_000);
    }

    [Fact]
    public void Refused_changes_leave_the_buffer_as_it_was()
    {
        var data = MemoryData.Null;
        data.Write(0x01020304);

        Assert.Throws<ArgumentNullException>("value", () => data.Write((string)null!));
        Assert.Throws<System.Text.EncoderFallbackException>(() => data.Write("\ud800"));
        // Four bytes are in use, so a capacity of 3 would cut off data.
        Assert.Throws<ArgumentOutOfRangeException>(() => data.Capacity = 3);

        Assert.Equal([4, 3, 2, 1], data.ToArray());
    }

    [Fact]
    public void The_big_endian_reader_moves_only_its_own_copy()
    {
        // The text's length is a two-byte prefix, 0002. The last eight bytes are the floats 1 and
        // -2, after which nothing is left for ReadSingle.
        var data = new MemoryData(Convert.FromHexString("1234" + "00024142" + "FFFFFFFE" + "3F800000C0000000"));
        var reader = new MemoryDataEndian(data);

        Assert.Equal(0x1234, reader.ReadUInt16());
        Assert.Equal("AB", reader.ReadString());
        Assert.Equal(-2, reader.ReadInt32());
        Assert.Equal(new Vector3(1, -2, 0), reader.ReadVector2());
        Assert.Throws<ArgumentOutOfRangeException>(() => reader.ReadSingle());
        Assert.Equal(0, data.position);
    }
}
