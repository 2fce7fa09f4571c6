/*
 * Checks the digest, the key order and the common parameters that go into signed requests. The
 * login script stores parameters and platform data, which PublicGinseng turns into form fields and
 * CreatMD5 joins with the caller's own into the text to sign. Both read that stored state, so the
 * login has to run first.
 */
using Common.LoginDefine;

namespace Corvane.Client.Tests;

public sealed class SigningTests
{
    private const string LogIn = """
        GameUtil.IMInitParamsData({ ts = 1, MAC2 = "unsent", flag = true, n = 5, x = 2.5 })
        GameUtil.IMInitPlatData({ token = "t", openId = "o", userCode = "u" })
        """;

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("你好", "7eca689f0d3389d9dea66ae112e5cfd7")]
    public void Digests_are_of_UTF8_and_in_lower_case(string text, string digest) => Assert.Equal(digest, GameUtil.md5(text));

    /// <summary>
    /// By character codes "MAC" would come before "appId". Each pair ends in "&amp;" and values are
    /// not escaped, so the value "&amp;" gives "z=&amp;&amp;".
    /// </summary>
    [Fact]
    public void Keys_sort_by_the_alphabet_and_not_by_character_codes() =>
        Assert.Equal("appId=y&MAC=x&z=&&", GameUtil.UrlKeySort(new() { ["z"] = "&", ["MAC"] = "x", ["appId"] = "y" }));

    [Fact]
    public void On_a_phone_the_form_and_the_signed_text_carry_the_parameters_the_time_and_the_login()
    {
        using var client = new ClientTest();
        client.Run(LogIn);

        var fields = GameUtil.PublicGinseng().Fields;

        // The first four are sorted before comparing, so their order is left open, while the login
        // fields must follow in exactly this order. MAC2 is absent although it was passed in.
        Assert.Equal(["flag", "n", "ts", "x"], fields.Take(4).Select(field => field.Key).Order());
        Assert.Equal(["token", "selfOpenid", "selfUserCode"], fields.Skip(4).Select(field => field.Key));
        Assert.InRange(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - long.Parse(fields.ToDictionary()["ts"]), 0, 60);
        // The login's token wins over the caller's "replaced", and the stored ts of 1 gives way to
        // the current ten-digit time.
        Assert.Matches(
            @"^flag=true&n=5&own=1&selfOpenid=o&selfUserCode=u&token=t&ts=\d{10}&x=2.5&$",
            client.Evaluate<string>("GameUtil.CreatMD5({ own = '1', token = 'replaced' })"));
    }

    [Fact]
    public void Mistakes_are_script_errors_that_leave_the_parameters_alone()
    {
        using var client = new ClientTest();
        client.Run(LogIn);

        // The key n is already a common parameter, and the keys 1 and '1' become the same text;
        // both clashes must fail and leave the five stored entries as they were.
        Assert.NotNull(client.ErrorOf("GameUtil.CreatMD5({ n = 'also a parameter' })"));
        Assert.NotNull(client.ErrorOf("GameUtil.IMInitParamsData({ [1] = 'a', ['1'] = 'b' })"));
        Assert.Equal(5, LoginConst.ParamsData!.Count);
        Assert.Contains("openId", client.ErrorOf("GameUtil.IMInitPlatData({ token = 't' }) GameUtil.PublicGinseng()"));
    }

    [Fact]
    public void Off_the_phone_there_is_nothing_in_common()
    {
        using var client = new ClientTest(configure: options => options with { Platform = Platform.Desktop });
        client.Run(LogIn);
        var own = new Dictionary<string, string> { ["own"] = "1" };

        Assert.Empty(GameUtil.PublicGinseng().Fields);
        Assert.Equal("", GameUtil.CreatMD5(own));
        // The caller's dictionary must not gain entries either.
        Assert.Single(own);
    }
}
