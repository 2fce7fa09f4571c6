/*
 * Tests the Lua module pb, through which scripts encode tables to wire bytes, decode bytes to
 * tables and look up enumerations. The constructor opens the module in a fresh LuaState, which
 * Dispose closes, so no test sees another's globals. Test data is mostly Lua source pasted into a
 * small script, whose bytes, values or error text are then compared. Some tests also compare
 * HandleCount before and after, to show that calls and failures leave no handles behind.
 */
using Corvane.Lua;

namespace Corvane.Protocol.Tests;

public sealed class ModuleTests : IDisposable
{
    private readonly LuaState lua = new();

    /// <summary>
    /// Scripts can afterwards reach the module both as the global pb and through require('pb'), and
    /// the tests use both.
    /// </summary>
    public ModuleTests() => ProtocolModule.luaopen_pb(lua);

    public void Dispose() => lua.Dispose();

    /// <summary>
    /// Wide integers may be given as decimal text: 18446744073709551615 is 2^64 - 1, which a Lua
    /// number cannot hold exactly. Lua escapes are decimal, so \152\6\1 is 98 06 01, field 99 with
    /// the value 1, and \155\6 and \156\6 open and close a group of the same number. Unrecognised
    /// bytes follow the known fields. Required fields missing from the table, such as posZ, are
    /// written as zero.
    /// </summary>
    [Theory]
    [InlineData("'Response', { Code = pb.enum('Code').OK, Message = '' }", "08 01")]
    [InlineData("'Request', {}", "")]
    [InlineData("'SuitItem', { BodyMassType = 0 }", "40 00")]
    [InlineData("'PageResponse', { Code = 1, Count = 300 }", "08 01 18 AC 02")]
    [InlineData("'PC2P_PublicityInfo', { TimeAt = '18446744073709551615' }", "30 FF FF FF FF FF FF FF FF FF 01")]
    [InlineData(@"'P2C_TransferMsg', { transMsg = { '\0\255', '' } }", "12 02 00 FF 12 00")]
    [InlineData("'D2C_Resp_GetDataRank.RankData', { RankIndex = 2 }", "08 02")]
    [InlineData(@"'Request', { Account = 'a', _unrecognised = '\152\6\1\162\6\0\155\6\8\1\156\6' }",
        "0A 01 61 98 06 01 A2 06 00 9B 06 08 01 9C 06")]
    [InlineData("'TWR2C_TerrainOperation', { posX = math.huge, posY = -3.4028235e38 }",
        "08 00 15 00 00 80 7F 1D FF FF 7F FF 25 00 00 00 00")]
    public void A_table_is_encoded_by_the_catalogues_rules(string arguments, string bytes)
    {
        lua.DoString($"bytes = require('pb').encode({arguments})");

        Assert.Equal(bytes, Wire.Hex(lua.GetGlobal<byte[]>("bytes")));
    }

    [Fact]
    public void A_decoded_table_has_the_initial_values_and_exact_wide_integers()
    {
        // The Count sent is -(2^53 + 1), which a Lua number would round to an even neighbour.
        var values = lua.DoString("""
            local map, head = pb.decode("MapAllInfo", ""), pb.decode("Request", "")
            local page = pb.decode("PageResponse", pb.encode("PageResponse", { Code = 1, Count = "-9007199254740993" }))
            return map.deviceType, #map.regionInfo, head.Account, head.Token, page.Count, pb.enum("MSGID").MSG_CSPing
            """);

        // The wide Count comes back as text with all its digits, while ordinary integers and
        // enumeration members are Lua numbers. The unset required Account is nil, but the optional
        // Token is empty text.
        Assert.Equal([-1.0, 0.0, null, "", "-9007199254740993", 10009.0], values);
    }

    [Fact]
    public void Any_message_passes_through_a_table_unchanged_with_its_unrecognised_fields()
    {
        lua.DoString("function again(name, bytes) return pb.encode(name, pb.decode(name, bytes)) end");
        var again = lua.GetFunction("again")!;
        // Counted after GetFunction, because the function itself may hold a handle for as long as
        // the test uses it.
        var handles = lua.HandleCount;

        RandomMessages.ForAllTypes(message =>
        {
            // Adds field 99 with the value 255, which has to survive the trip through the table's
            // _unrecognised entry.
            message.Unrecognised.Append(Wire.Bytes("98 06 FF 01"));
            var bytes = message.Encode();

            Assert.Equal(bytes, again.Invoke<string, byte[], byte[]>(Catalogue.NameOf(message.GetType()), bytes));
        }, rounds: 3);

        // Checked once after all the messages, so even one handle lost per call would show.
        Assert.Equal(handles, lua.HandleCount);
    }

    [Fact]
    public void A_hundred_levels_pass_both_ways_even_in_a_coroutine_and_one_more_does_not()
    {
        // The first loop wraps the innermost table 99 times, making 100 levels, and the second
        // takes 99 steps back down to it. The last expression adds level 101; the parentheses
        // around pcall keep its first result alone, which is false when encoding fails. All of it
        // runs in a coroutine, which has a Lua stack of its own.
        var results = lua.DoString("""
            return coroutine.wrap(function()
                local goods = { GoodsName = "innermost" }
                for _ = 2, 100 do goods = { ChildSuit = { goods } } end
                local read = pb.decode("ActivityGoodsInfo", pb.encode("ActivityGoodsInfo", goods))
                for _ = 2, 100 do read = read.ChildSuit[1] end
                return read.GoodsName, (pcall(pb.encode, "ActivityGoodsInfo", { ChildSuit = { goods } }))
            end)()
            """);

        Assert.Equal(["innermost", false], results);
    }

    /// <summary>
    /// Reasons give the path to the value, with list positions counted from 1 as in Lua. Numbers
    /// must be whole and in range, so 2^31 is refused for an int32, and 2^53 for a wide field,
    /// because from there on neighbouring integers share one Lua number. Unrecognised bytes must be
    /// complete fields that the message does not know: in \152\6\1\152\6 the first field takes
    /// bytes 0 to 2 and the second breaks off, so the error names byte 3.
    /// </summary>
    [Theory]
    [InlineData("pb.encode('Nothing', {})", "there is no message \"Nothing\"")]
    [InlineData("pb.enum('Request')", "there is no enumeration \"Request\"")]
    [InlineData("pb.encode('Request')", "bad argument #2 (table expected, got nothing)")]
    [InlineData("pb.encode('Request', { 'ada' })", "Request: there is no field \"1\"")]
    [InlineData("pb.encode('ReqHomeList', { Base = { account = 'ada' } })",
        "ReqHomeList.Base: there is no field \"account\"; did you mean \"Account\"?")]
    [InlineData("pb.encode('ReqHomeList', { Base = 'ada' })", "ReqHomeList.Base: table expected, got string")]
    [InlineData("pb.encode('Request', { Account = 7 })", "Request.Account: string expected, got number")]
    [InlineData(@"pb.encode('Request', { Account = '\255' })", "Request.Account: the string is not UTF-8 text")]
    [InlineData("pb.encode('C2L_ReqLogin', { IsTouristLogin = 1 })", "IsTouristLogin: boolean expected, got number")]
    [InlineData("pb.encode('C2L_ReqLogin', { AppVer = -1 })", "AppVer: uint32 expected, got -1")]
    [InlineData("pb.encode('PageRequest', { PageNum = 1.5 })", "PageNum: int32 expected, got 1.5")]
    [InlineData("pb.encode('PageRequest', { PageNum = 0/0 })", "PageNum: int32 expected, got NaN")]
    [InlineData("pb.encode('PageRequest', { PageNum = 2^31 })", "PageNum: int32 expected, got 2147483648")]
    [InlineData("pb.encode('PC2P_BindThird', { isBind = 2^53 })", "isBind: the number is too large to be exact")]
    [InlineData("pb.encode('PC2P_BindThird', { isBind = '12x' })", "isBind: int64 expected, got \"12x\"")]
    [InlineData("pb.encode('Response', { Code = 2 })", "Response.Code: 2 is not a member of Code")]
    [InlineData("pb.encode('Response', {})", "the field \"Code\" must be set, for 0 is not a member of Code")]
    [InlineData("pb.encode('P2C_TransferMsg2', { transMsg = { {}, { Count = true } } })",
        "P2C_TransferMsg2.transMsg[2].Count: int32 expected, got boolean")]
    [InlineData("pb.encode('P2C_TransferMsg2', { transMsg = { Count = 1 } })", "transMsg: list expected")]
    [InlineData("pb.encode('PC2P_PublicityInfo', { Channel = { 1, nil, 3 } })", "Channel: list expected")]
    [InlineData("local t = {}; t.ChildSuit = { t, t }; pb.encode('ActivityGoodsInfo', t)",
        "ActivityGoodsInfo.ChildSuit[1]: tables are nested more than 100 deep, or one contains itself")]
    [InlineData(@"pb.encode('Request', { _unrecognised = '\255' })",
        "Request._unrecognised: not whole unrecognised fields of Request: at byte 0, the input ends inside a field")]
    [InlineData(@"pb.encode('ReqHomeList', { Base = { _unrecognised = '\152\6\1\152\6' } })",
        "ReqHomeList.Base._unrecognised: not whole unrecognised fields of PageRequest: at byte 3, the input ends")]
    [InlineData(@"pb.encode('Request', { _unrecognised = '\156\6' })", "at byte 0, field 99 cannot have wire type 4")]
    [InlineData(@"pb.encode('Request', { _unrecognised = '\0\1' })", "at byte 0, the field number is 0")]
    [InlineData(@"pb.encode('Request', { _unrecognised = '\10\0' })",
        "at byte 0, field 1 is a field of Request, not an unrecognised one")]
    [InlineData(@"pb.encode('Response', { Code = 1, _unrecognised = '\152\6\1\8\2' })",
        "at byte 3, field 1 is a field of Response, not an unrecognised one")]
    [InlineData("pb.encode('Request', { _unrecognised = 7 })", "Request._unrecognised: string expected, got number")]
    [InlineData("pb.encode('TWR2C_TerrainOperation', { posX = 1e300 })", "posX: float expected, got 1E+300")]
    [InlineData("pb.encode('TWR2C_TerrainOperation', { posY = -1e39 })", "posY: float expected, got -1E+39")]
    [InlineData("pb.encode('TWR2C_TerrainOperation', { posZ = '1' })", "posZ: float expected, got string")]
    [InlineData(@"pb.decode('Request', '\10\5a')", "cannot decode Request at byte 0: the input ends inside a field")]
    public void A_mistake_is_a_script_error_that_says_where(string source, string reason)
    {
        var handles = lua.HandleCount;

        // On failure pcall returns false and the message, and select keeps the message. If the
        // source succeeds there is no second result, so Single fails the test.
        var error = (string?)lua.DoString($"return select(2, pcall(function() {source} end))", "game.lua").Single();

        // The chunk name is passed to DoString and the source is one line, so the error must point
        // at the script's own line and name the pb function called.
        Assert.StartsWith("game.lua:1: pb.", error);
        Assert.Contains(reason, error);
        // Holds although the call was abandoned midway, possibly deep inside nested tables.
        Assert.Equal(handles, lua.HandleCount);
    }
}
