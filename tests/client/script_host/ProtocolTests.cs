/*
 * Drives the scripts' network protocol from the other side. One test plays the server on a
 * loopback socket: it decodes the login request that the Lua session sends and answers it in
 * fragments. The other encodes and decodes records inside Lua and checks value kinds and refusals.
 * On the socket a frame is a two-byte big-endian length followed by the message, which ReadFrame
 * undoes.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using pb;

namespace Corvane.Client.Tests;

public class ProtocolTests : ClientTest
{
    [Fact]
    public void A_script_logs_in_to_a_peer_over_a_socket()
    {
        // Port 0 lets the system pick a free port; the script gets the actual one through
        // LocalEndpoint.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Run($"Session = require('Session'); Update = Session.update; Session.logIn('{server.LocalEndpoint}')");

        StepUntil(server.Pending);
        using var peer = server.AcceptTcpClient();
        StepUntil(() => peer.Available > 0);
        var request = C2L_ReqLogin.Decode(ReadFrame(peer.GetStream()));
        Assert.Equal(("Sample", true), (request.DevName, request.IsTouristLogin));

        // The reply comes in two pieces, as it may on a real network.
        var reply = new L2C_RespLogin { Result = (uint)RESP.EC_LOGIN_OK, Account = "游客", UID = "42" }.Encode();
        // Sends the length and only the first byte of the body, so the session has to keep a
        // partial frame across the three steps. The fixed high byte 0 limits this reply to 255
        // bytes.
        peer.GetStream().Write([0, (byte)reply.Length, reply[0]]);
        Step(3);
        peer.GetStream().Write(reply.AsSpan(1));

        StepUntil(() => $"{Log}".Contains("Logged in as 游客 (42)"));
    }

    [Fact]
    public void The_three_records_are_classes_in_the_module_and_can_be_encoded()
    {
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so the ID has to travel as a
        // string to come back unchanged.
        var values = Run("""
            local goods, receipt, row = pb.CommodityInfo.New(), pb.ReceiptInfo.New(), pb.D2C_Resp_GetDataRank.RankData.New()
            goods.ID, goods.TypeID = "9007199254740993", pb.enum("ProductInfoType").PIT_Product
            row.RankIndex = 3

            local sent = pb.decode("CommodityInfo", pb.encode("CommodityInfo", goods))
            local ranks = pb.decode("D2C_Resp_GetDataRank", pb.encode("D2C_Resp_GetDataRank", { RankDataList = { row } }))
            return require("pb") == pb, tostring(receipt), receipt.account, sent.ID, sent.TypeID, ranks.RankDataList[1].RankIndex
            """);

        Assert.Equal([true, "pb.ReceiptInfo", "", "9007199254740993", 2.0, 3.0], values);
        Assert.Contains("table expected", ErrorOf("pb.encode('Request', pb.ReceiptInfo.New())"));
        Assert.Contains(
            "invalid value for CommodityInfo.ID (64-bit integer expected, got string \"abc\")",
            ErrorOf("pb.CommodityInfo.New().ID = 'abc'"));
    }

    private static byte[] ReadFrame(Stream stream)
    {
        // ReadExactly waits for the full count, so a frame that arrives in pieces is still read
        // whole.
        var length = new byte[2];
        stream.ReadExactly(length);
        var bytes = new byte[BinaryPrimitives.ReadUInt16BigEndian(length)];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
