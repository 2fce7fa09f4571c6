/*
 * Calls the HTTP functions of `GameUtil` from Lua against a web server inside the test, where the
 * path of the request chooses the answer. The scripts leave their result in a global, and
 * `StepUntil` runs frames until it is there. The stall limit is set to 1 second so that the silent
 * answers fail quickly.
 */
namespace Corvane.Client.Tests;

public sealed class HttpTests()
    : ClientTest(configure: options => options with { Settings = new() { [WebRequest.StallSetting] = "1" } })
{
    // Unpacks to twice the allowed length, 2 × 67108864 bytes. It is built on first use and then
    // shared, because the test class is created anew for every case.
    private static readonly Lazy<LoopbackWebServer.Answer> Bomb = new(() =>
        LoopbackWebServer.Answer.GzipBomb(2 * WebRequest.DefaultMaxAnswerBytes));

    private readonly LoopbackWebServer server = new(request => request.Path switch
    {
        "/ok" => new($"你好{request.Body}"),
        "/offline" => new("gateway", 880),
        "/cut" => new("never whole") { SentBytes = 3 },
        "/picture" => new(BlackToWhite().EncodePng()),
        "/bomb" => Bomb.Value,
        "/forged" => new(ForgedPictures.Png(16384, 16384)),
        "/silent" => new("") { IsSilent = true },
        "/headers" => new(BlackToWhite().EncodePng()) { SentBytes = 0, Stalls = true },
        _ => new("no such page", 404),
    });

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // Code 1 is success, 101 is the answer to status 880, and 102 covers the other failures. The
    // text is the body if a whole one arrived, otherwise empty.
    [Theory]
    [InlineData("/ok", "1 你好", null)]
    [InlineData("/offline", "101 gateway", "请检查您的网络是否连接")]
    [InlineData("/missing", "102 no such page", "网络错误", "HTTP/1.1 404 Status")]
    [InlineData("/cut", "102 ", "网络错误", "")]
    [InlineData("/bomb", "102 ", "网络错误", "The answer is longer than 67108864 bytes.")]
    [InlineData("/silent", "102 ", "网络错误", "Nothing arrived for 1 second")]
    public void A_get_reports_its_outcome_lets_go_of_its_function_and_needs_none(
        string path, string outcome, string? error, string? reason = null)
    {
        // The table holds its value weakly, so after a collection the entry is gone unless
        // something else, such as the finished request, still refers to the function.
        Run($$"""
            held = setmetatable({ function(code, text) outcome = code .. ' ' .. text end }, { __mode = "v" })
            GameUtil.HttpRequest('{{server.Url}}{{path}}', held[1])
            """);
        StepUntil("outcome");
        Lua.Collect();
        Assert.Equal(outcome, Evaluate<string>("outcome"));
        AssertErrors();
        Assert.True(Evaluate<bool>("next(held) == nil"));

        // Without this, the errors of the first request would be counted again for the second.
        Log.Clear();
        Run($"GameUtil.HttpRequest('{server.Url}{path}', nil)");
        // With no function there is no `outcome` to wait for, so the log shows when the request
        // has ended.
        StepUntil(() => Log.Lines.Count > 1);
        AssertErrors();

        // A failure is followed by the address and the reason.
        void AssertErrors()
        {
            var errors = Log.Errors;
            Assert.Equal(error, errors.FirstOrDefault());
            Assert.Equal(error is null ? 0 : reason is null ? 1 : 2, errors.Count);
            if (reason is not null)
                Assert.StartsWith($"{server.Url}{path}: {reason}", errors[1]);
        }
    }

    // The server repeats the body after "你好", which shows the form's "&" sent as "%26". The final
    // 0 or 1 tells whether the request failed.
    [Theory]
    [InlineData("/ok", "你好name=a%26b 0")]
    [InlineData("/missing", "HTTP/1.1 404 Status 1")]
    [InlineData("/silent", "Nothing arrived for 1 second 1")]
    public void A_post_gives_the_answer_or_the_error_and_then_lets_go_of_its_function(string path, string outcome)
    {
        Run($$"""
            local form = Engine.WebForm.New()
            form:AddField("name", "a&b")
            held = setmetatable({ function(text, failed) outcome = text .. " " .. failed end }, { __mode = "v" })
            GameUtil.HttpRequestPost("{{server.Url}}{{path}}", form, held[1])
            """);

        StepUntil("outcome");
        Lua.Collect();
        Assert.Equal(outcome, Evaluate<string>("outcome"));
        Assert.True(Evaluate<bool>("next(held) == nil"));
    }

    // A size of 0 keeps that side of the 2 by 2 picture. At width 4 the row fits samples taken at
    // 0, 0.5, 1 and 1.5 of the source: black, the middle value 128, white, and white again at the
    // edge.
    [Theory]
    [InlineData(0, 0, 2, new[] { 0, 255 })]
    [InlineData(4, 1, 1, new[] { 0, 128, 255, 255 })]
    [InlineData(1, 0, 2, new[] { 0 })]
    [InlineData(0, 5, 5, new[] { 0, 255 })]
    public void A_picture_is_resampled_to_the_sizes_that_are_given(int width, int height, int expectedHeight, int[] bottomRow)
    {
        Run($"GameUtil.DownloadTexture('{server.Url}/picture', function(texture) picture = texture end, {width}, {height})");
        StepUntil("picture");

        var picture = Evaluate<Texture>("picture");
        Assert.Equal(expectedHeight, picture.Height);
        Assert.Equal(bottomRow, picture.Pixels[..picture.Width].ToArray().Select(pixel => (int)pixel.R));
    }

    // Code 2 is a stalled transfer, 3 an error status, and 4 an answer that gives no picture,
    // including a negative width.
    [Theory]
    [InlineData("/missing", 0, 3)]
    [InlineData("/ok", 0, 4)]
    [InlineData("/picture", -1, 4)]
    [InlineData("/silent", 0, 2)]
    [InlineData("/headers", 0, 2)]
    public void A_picture_that_cannot_be_had_is_an_empty_text_and_a_code(string path, int width, int code)
    {
        // Joins the arguments with "|", so "|3" means an empty text followed by code 3.
        Run("function note(...) outcome = table.concat({ ... }, '|') end");
        Run($"GameUtil.DownloadTexture('{server.Url}{path}', note, {width}, 0)");

        StepUntil("outcome");
        Assert.Equal($"|{code}", Evaluate<string>("outcome"));
    }

    [Fact]
    public void A_picture_whose_header_claims_a_gigabyte_is_refused_and_says_why()
    {
        // At four bytes a pixel, 16384 × 16384 would take 1 GiB. The refusal gives the same code 4
        // as other unusable pictures, but the log names the size.
        Run($"GameUtil.DownloadTexture('{server.Url}/forged', function(...) outcome = table.concat({{ ... }}, '|') end)");

        StepUntil("outcome");
        Assert.Equal("|4", Evaluate<string>("outcome"));
        Assert.Contains("the picture is 16384 by 16384 pixels", Log.Errors.Single());
    }

    // Both rows run from black to white, so the bottom row reads the same whichever way up the
    // picture is stored.
    private static Texture BlackToWhite()
    {
        var texture = new Texture(2, 2);
        texture.SetPixels([Color.Black, Color.White, Color.Black, Color.White]);
        return texture;
    }
}
