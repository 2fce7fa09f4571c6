/*
 * Tests how wire bytes become messages: which input is accepted, how repeated and unrecognised
 * fields are treated, and which error malformed input gives. Most cases look a type up by name in
 * Catalogue, decode hex through Wire and compare the re-encoded bytes or the error text. Others
 * call Merge or Decode on a concrete type, to check that existing objects are extended, that a
 * failure changes nothing and that nesting is bounded. The last test feeds in damaged encodings of
 * random messages.
 */
using pb;

namespace Corvane.Protocol.Tests;

public class DecodingTests
{
    /// <summary>
    /// In the packed case, 12 03 02 AC 02 holds 2 and 300, and both come back as single fields
    /// among the unpacked ones. In the sub-message case the second occurrence replaces only field
    /// 2, so 61 stays and 62 becomes 63; the trailing 18 00 20 00 are required numbers that were
    /// missing and are written as zero.
    /// </summary>
    [Theory]
    [InlineData("the last value wins", "C2P_TransferMsg", "08 01 12 00 08 02", "08 02 12 00")]
    [InlineData("required fields may be missing", "PageRequest", "", "18 00 20 00")]
    [InlineData("packed and unpacked mix", "PC2P_PublicityInfo",
        "10 01 12 03 02 AC 02 12 00 10 04", "10 01 10 02 10 AC 02 10 04")]
    [InlineData("sub-messages merge", "ReqHomeList",
        "0A 06 0A 01 61 12 01 62 0A 03 12 01 63", "0A 0A 0A 01 61 12 01 63 18 00 20 00")]
    [InlineData("unrecognised fields keep their order", "Request",
        "98 06 01 0A 00 1A 01 07 98 06 02", "0A 00 98 06 01 1A 01 07 98 06 02")]
    [InlineData("and their very bytes", "Request",
        "18 81 80 00 25 01 02 03 04 2B 08 01 2C", "18 81 80 00 25 01 02 03 04 2B 08 01 2C")]
    [InlineData("and their message", "P2C_TransferMsg2", "12 04 48 01 08 02 08 03", "08 03 12 04 08 02 48 01")]
    [InlineData("bad UTF-8 is replaced", "Request", "0A 02 61 FF", "0A 04 61 EF BF BD")]
    public void Bytes_are_read_and_written_again(string rule, string type, string read, string written)
    {
        var message = Wire.Decode(Catalogue.Messages[type], Wire.Bytes(read));

        // The rule stands on both sides only so that a failure shows which one broke.
        Assert.Equal((rule, written), (rule, Wire.Hex(message.Encode())));
    }

    /// <summary>
    /// Several cases would pass if a number were cut to 32 bits: the length 81 80 80 80 10 is
    /// 4294967297, which would become 1 and fit the one byte left. Likewise the tag 88 80 80 80 10
    /// would become 08. In 12 01 08 08 01 the sub-message has one byte, so its field must not
    /// borrow a value from the bytes after it.
    /// </summary>
    [Theory]
    [InlineData("Response", "08", "the input ends inside a field")]
    [InlineData("Request", "0A 05 61", "the input ends inside a field")]
    [InlineData("Request", "0A FF FF FF FF 07", "the input ends inside a field")]
    [InlineData("Request", "0A FF FF FF FF 0F", "the input ends inside a field")]
    [InlineData("Request", "0A 81 80 80 80 10 61", "the input ends inside a field")]
    [InlineData("Request", "19 01 02 03", "the input ends inside a field")]
    [InlineData("P2C_TransferMsg2", "12 03 08 01", "the input ends inside a field")]
    [InlineData("P2C_TransferMsg2", "12 01 08 08 01", "the input ends inside a field")]
    [InlineData("P2C_TransferMsg2", "12 02 12 02 08 01", "the input ends inside a field")]
    [InlineData("PC2P_PublicityInfo", "12 01 80 01", "the input ends inside a field")]
    [InlineData("C2P_TransferMsg", "08 80 80 80 80 80 80 80 80 80 80 01", "a varint is too long")]
    [InlineData("C2P_TransferMsg", "88 80 80 80 10 01", "a varint is too long")]
    [InlineData("Request", "00 00", "the field number is 0")]
    [InlineData("Request", "02 00", "the field number is 0")]
    [InlineData("Request", "1E 00", "field 3 cannot have wire type 6")]
    [InlineData("Request", "1C", "field 3 cannot have wire type 4")]
    [InlineData("Request", "1B 24", "a group ends with another's field number")]
    [InlineData("Request", "08 01", "field 1 cannot have wire type 0")]
    [InlineData("ResourceInfo", "30 05", "5 is not a member of FileStatus")]
    public void Malformed_bytes_are_a_clear_error(string type, string bytes, string reason)
    {
        var error = Assert.Throws<MessageDecodingException>(() => Wire.Decode(Catalogue.Messages[type], Wire.Bytes(bytes)));

        // The position after "at byte" is left unchecked; only the type and the reason are
        // compared.
        Assert.StartsWith($"cannot decode {type} at byte ", error.Message);
        Assert.EndsWith(reason, error.Message);
    }

    [Fact]
    public void Merging_extends_the_objects_and_lists_that_are_there()
    {
        var head = new PageRequest { Account = "ada", PageNum = 1 };
        var request = new ReqHomeList { Base = head };
        var notice = new PC2P_PublicityInfo { Channel = { 1 } };

        // The merged bytes carry no Account, so "ada" must survive. The assertion reads head
        // itself, which fails if Merge puts a new object in its place.
        request.Merge(new ReqHomeList { Base = new() { PageNum = 2 } }.Encode());
        notice.Merge(Wire.Bytes("10 02"));

        Assert.Equal(("ada", 2), (head.Account, head.PageNum));
        Assert.Equal([1u, 2u], notice.Channel);
    }

    [Fact]
    public void A_failed_merge_leaves_the_message_as_it_was()
    {
        var batch = new P2C_TransferMsg2 { Uid = 1 };

        // Before the input breaks off at 12 05, it has changed Uid, added a list element and
        // supplied an unrecognised field. All three must be undone.
        Assert.Throws<MessageDecodingException>(() => batch.Merge(Wire.Bytes("08 02 12 00 48 01 12 05")));

        Assert.Equal("08 01", Wire.Hex(batch.Encode()));
    }

    [Fact]
    public void Nesting_ends_at_a_hundred_both_ways()
    {
        var goods = new ActivityGoodsInfo();
        // Ninety-nine rounds around the first object make exactly 100 levels.
        for (var depth = 1; depth < 100; depth++)
            goods = new ActivityGoodsInfo { ChildSuit = { goods } };
        var deepest = goods.Encode();
        // The encoder refuses level 101, so it is wrapped by hand: 0x2A is field 5 with a length,
        // and the length follows as a two-byte varint, low seven bits first. That form suits
        // lengths from 128 to 16383.
        byte[] tooDeep = [0x2A, (byte)(deepest.Length | 0x80), (byte)(deepest.Length >> 7), .. deepest];

        Assert.Equal(deepest, ActivityGoodsInfo.Decode(deepest).Encode());
        Assert.Throws<MessageEncodingException>(new ActivityGoodsInfo { ChildSuit = { goods } }.Encode);
        Assert.EndsWith("100 deep", Assert.Throws<MessageDecodingException>(() => ActivityGoodsInfo.Decode(tooDeep)).Message);
        // 0x1B opens a group in field 3. A million of them must end in an error and not exhaust
        // the stack.
        byte[] groups = [.. Enumerable.Repeat<byte>(0x1B, 1_000_000)];
        Assert.EndsWith("too deep", Assert.Throws<MessageDecodingException>(() => Request.Decode(groups)).Message);
    }

    [Fact]
    public void Mutated_bytes_give_a_message_or_the_decoding_error() => RandomMessages.ForAllTypes(message =>
    {
        var bytes = message.Encode();
        // The seed comes from the message's own bytes, so the same message meets the same
        // mutations again.
        var random = new Random(bytes.Sum(b => b));
        for (var round = 0; round < 8; round++)
        {
            var at = random.Next(bytes.Length + 1);
            // Inserts either one random byte or up to eleven from a small set, in which 0x80 and
            // 0xFF have the bit that continues a varint.
            var noise = random.Next(2) == 0
                ? [(byte)random.Next(256)]
                : random.GetItems<byte>([0, 7, 0x80, 0xFF], random.Next(12));
            // Up to two bytes are dropped after the insertion point and at most one at the end, so
            // bytes get inserted, overwritten and cut off. An insertion point at the very end
            // appends.
            byte[] mutated = [.. bytes[..at], .. noise, .. bytes.Skip(at + random.Next(3)).SkipLast(random.Next(2))];

            var error = Record.Exception(() => Wire.Decode(message.GetType(), mutated));

            Assert.True(error is null or MessageDecodingException, $"{message} {Wire.Hex(mutated)}: {error}");
        }
    });
}
