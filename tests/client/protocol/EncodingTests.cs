/*
 * Tests the bytes that messages encode to. A table of named cases fixes when a field is written or
 * left out, and further tests cover initial values, round trips of random messages, the length
 * prefixes of sub-messages and the errors for messages that cannot be sent. Expected bytes are hex
 * text, compared through Wire.Hex.
 */
using pb;

namespace Corvane.Protocol.Tests;

public class EncodingTests
{
    /// <summary>
    /// A negative number is sent as 64 bits in groups of seven: nine full bytes carry 63 bits and
    /// the tenth carries the last one.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    /// <summary>
    /// Keyed by the rule that each case shows. A required field is written even when zero or empty,
    /// and an optional one only when it differs from its default: BodyMassType has the default 1,
    /// so 1 gives nothing and 0 gives 40 00. List elements are all written, with 300 as AC 02,
    /// since 44 + 2 * 128 = 300.
    /// </summary>
    private static readonly Dictionary<string, (ProtocolMessage Message, string Bytes)> Cases = new()
    {
        ["an empty optional text is left out"] = (new Response { Code = Code.OK }, "08 01"),
        ["an empty required text is written"] = (new Request { Account = "" }, "0A 00"),
        ["an unset text is left out"] = (new Request { Token = null! }, ""),
        ["a required zero is written"] = (new PageResponse { Code = Code.OK }, "08 01 18 00"),
        ["the first member is the default"] = (new MapAllInfo { deviceType = DeviceType.DT_ERROR }, ""),
        ["a stated default is left out"] = (new SuitItem { BodyMassType = 1 }, ""),
        ["zero differs from a stated default"] = (new SuitItem { BodyMassType = 0 }, "40 00"),
        ["so does an empty text"] = (new C2Match_ReqChangeScene { version = "" }, "3A 00"),
        ["a negative member takes ten bytes"] =
            (new D2C_Resp_GetDataRank { errCode = GameDataErrorCode.GDE_Error }, $"08 {MinusOne}"),
        ["empty bytes are written"] = (new C2P_TransferMsg { transMsg = [] }, "12 00"),
        ["every element is written"] =
            (new P2C_TransferMsg { transMsg = { new byte[] { 7 }, Array.Empty<byte>() } }, "12 01 07 12 00"),
        ["numbers are never packed"] = (new PC2P_PublicityInfo { Channel = { 0, 300 } }, "10 00 10 AC 02"),
        ["an empty sub-message is written"] = (new P2C_TransferMsg2 { transMsg = { new() } }, "12 00"),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory, MemberData(nameof(CaseNames))]
    public void Presence_follows_the_rule_and_the_default(string name) =>
        Assert.Equal(Cases[name].Bytes, Wire.Hex(Cases[name].Message.Encode()));

    [Fact]
    public void A_new_message_holds_its_initial_values()
    {
        var map = new MapAllInfo();

        Assert.Equal((DeviceType.DT_ERROR, MapReconnect.MR_Close), (map.deviceType, map.reconnect));
        Assert.Equal(DeviceType.PC, new C2S_GetOneMyMap().deviceType);
        Assert.Equal("vantoro-1.0.1", new SingleRoom().Version);
        // The required Account starts as null and the optional Token as empty text, so a new
        // Request encodes to nothing.
        Assert.Equal((null, ""), (new Request().Account, new Request().Token));
        // Zero is not a member of Code, so a new Response cannot be encoded until Code is set.
        Assert.Equal(0, (int)new Response().Code);
    }

    /// <summary>
    /// Compares printed text, so that nested messages, lists and byte arrays count by content and
    /// not by reference.
    /// </summary>
    [Fact]
    public void Any_message_survives_a_round_trip() => RandomMessages.ForAllTypes(message =>
        Assert.Equal(TextFormat.Print(message), TextFormat.Print(Wire.Decode(message.GetType(), message.Encode()))));

    /// <summary>
    /// The sizes sit on either side of a longer length prefix. With a one-byte tag and its own
    /// length, a payload of 125 makes an element of 127, the last to need one byte, and 126 makes
    /// 128. In the same way 16380 makes 16383 and 16381 makes 16384, which needs three.
    /// </summary>
    [Theory]
    [InlineData(125), InlineData(126), InlineData(16380), InlineData(16381), InlineData(3_000_000)]
    public void A_sub_message_of_any_length_leaves_its_neighbours_whole(int size)
    {
        var payload = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        var batch = new P2C_TransferMsg2
        {
            Uid = 1,
            transMsg = { new() { Count = 1 }, new() { Msg = payload }, new() { Count = 2 } },
        };

        var bytes = batch.Encode();
        var read = P2C_TransferMsg2.Decode(bytes);

        Assert.Equal(payload, read.transMsg[1].Msg);
        Assert.Equal((1, 1, 2), (read.Uid, read.transMsg[0].Count, read.transMsg[2].Count));
        // Every length takes as few bytes as it can, however long the one before it was.
        var sizes = batch.transMsg.Select(element => element.Encode().Length);
        // The leading 2 is Uid, 08 01. Each element adds one tag byte, its length prefix and its
        // content.
        Assert.Equal(2 + sizes.Sum(length => 1 + VarintSize(length) + length), bytes.Length);
    }

    /// <summary>
    /// Seven bits fit in a byte, so the limits are 2^7, 2^14 and 2^21. Four bytes are enough for
    /// the largest payload here.
    /// </summary>
    private static int VarintSize(int value) => value < 0x80 ? 1 : value < 0x4000 ? 2 : value < 0x20_0000 ? 3 : 4;

    [Fact]
    public void What_cannot_be_sent_is_an_error_and_leaves_nothing_in_the_next_message()
    {
        var cycle = new ActivityGoodsInfo { GoodsId = 1 };
        // The message contains itself, so only the nesting limit can end its encoding.
        cycle.ChildSuit.Add(cycle);

        AssertRefused(new Response(), "Response: in field 1, 0 is not a member of Code");
        AssertRefused(new P2C_TransferMsg2 { Uid = 1, transMsg = { new(), null! } }, "P2C_TransferMsg2: a list holds null");
        AssertRefused(cycle, "ActivityGoodsInfo: messages are nested more than 100 deep");

        static void AssertRefused(ProtocolMessage message, string reason)
        {
            Assert.Equal($"cannot encode {reason}", Assert.Throws<MessageEncodingException>(message.Encode).Message);
            // Encodes a good message straight after the refusal. Bytes left over from the failed
            // one, such as the Uid written before the null element, would show up here.
            Assert.Equal("08 01", Wire.Hex(new Response { Code = Code.OK }.Encode()));
        }
    }
}
