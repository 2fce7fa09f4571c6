/*
 * Checks the limit on the length of encoded JSON, and that values within it are encoded as usual.
 * The constructor opens the JSON modules on the state that ScriptTest has made, and the scripts
 * then reach them with require. One group of values is refused for its possible length, one by the
 * encoder's own rules, and one is encoded.
 */
namespace Corvane.Lua.Tests;

public sealed class JsonTests : ScriptTest
{
    private const string Refusal = "cannot encode: the JSON text could take more than 256 MiB";

    public JsonTests() => Lua.OpenJson();

    /// <summary>
    /// All these values are small in memory but long as text: a shared 1 MiB string used 2100
    /// times, or a table doubled 40 times. The keys in the third row come to only 50 MiB, but would
    /// take 300 MiB if each byte were escaped as six characters. In the last row, 2^26 entries of
    /// "null," come to 320 MiB.
    /// </summary>
    [Theory]
    [InlineData("local s, t = ('a'):rep(2^20), {} for i = 1, 2100 do t[i] = s end", "cjson.encode(t)")]
    [InlineData("local t = { ('a'):rep(64) } for i = 1, 40 do t = { t, t } end", "cjson.encode(t)")]
    [InlineData("local k, t = ('k'):rep(2^20), {} for i = 1, 50 do t = { [k] = t } end", "cjson.encode(t)")]
    [InlineData("cjson.encode_sparse_array(false, 0) local t = { [2^31 - 1] = true }", "cjson.encode(t)")]
    [InlineData("local json, t = cjson.new(), { [2^26] = true } json.encode_sparse_array(false, 0)", "json.encode(t)")]
    public void A_value_whose_text_could_grow_too_long_is_refused_before_it_is_encoded(string value, string encoding)
    {
        Assert.StartsWith($"test.lua:2: {Refusal}", Caught($"local cjson = require('cjson') {value}\n{encoding}"));
        Assert.Equal([null, Refusal], Run($"local cjson = require('cjson.safe') {value}\nreturn {encoding}"));
    }

    /// <summary>
    /// The first table contains itself, and the second has 1001 levels: the innermost table and
    /// 1000 around it. Both must fail for their depth and not for their length.
    /// </summary>
    [Theory]
    [InlineData("local t = { ('a'):rep(2^22) } t[2] = t", "Cannot serialise, excessive nesting (1001)")]
    [InlineData("local t = {} for i = 1, 1000 do t = { t } end", "Cannot serialise, excessive nesting (1001)")]
    [InlineData("local t = { [2^30] = true }", "Cannot serialise table: excessively sparse array")]
    public void A_value_that_the_module_cannot_encode_is_refused_in_its_own_words(string value, string expected)
    {
        Assert.Contains(expected, Caught($"local cjson = require('cjson') {value}\ncjson.encode(t)"));
    }

    /// <summary>
    /// Holes become null, while the key 2^40 makes an object instead of a huge array.
    /// </summary>
    [Theory]
    [InlineData("{ 1, 2, nil, 4 }", "[1,2,null,4]")]
    [InlineData("{ [1] = 'a', [3] = 'c' }", "[\"a\",null,\"c\"]")]
    [InlineData("{ [2^40] = 1 }", "{\"1099511627776\":1}")]
    [InlineData("{ a = { b = { '\\0/' } } }", "{\"a\":{\"b\":[\"\\u0000\\/\"]}}")]
    [InlineData("('x'):rep(2^20)", "1048578")]
    public void What_fits_is_encoded_as_before(string value, string expected)
    {
        // Long text is shown by its length: 2^20 letters and two quotes are 1048578.
        var text = Show($"local text = require('cjson').encode({value}) return #text > 100 and #text or text");

        Assert.Equal(expected, text);
    }
}
