/*
 * Tests speech that is fetched over a web socket, against a SpeechServer that each test gets for
 * itself. A test sets the server's frames, asks through AskWebService and runs engine frames with
 * NextAnswer until the callback has been given a clip or null. It then compares the cache file,
 * the log and what the server received. A null answer has to come with its reason in the log where
 * the exchange or the request was at fault, and the log must not show a credential.
 */
using static Corvane.Speech.Tests.SpeechServer;

namespace Corvane.Speech.Tests;

public sealed class WebPathTests : SpeechTest
{
    private readonly SpeechServer service;

    /// <summary>
    /// Made in the constructor because C# runs field initializers before the base constructor, and
    /// the server's settings are to be written once the engine is set up.
    /// </summary>
    public WebPathTests() => service = new SpeechServer();

    public override void Dispose()
    {
        service.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_request_is_one_frame_and_the_pieces_of_the_answer_are_joined()
    {
        service.Answer(Frame([1, 2, 3], 1), Frame([4], 2));
        // Engine time is already past five seconds when the request is made, so the limit must
        // count from the request and not from the start of the engine.
        StepFor(10);

        AskWebService("你好>", "joined", speed: "60", pitch: "40");

        Assert.Equal("wav", NextAnswer()!.Name);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(CacheFile("joined"))[44..]);
        const string frame = """
            {"common":{"app_id":"0badcafe","uid":""},
            "business":{"ent":"xtts","aue":"raw","auf":"audio/L16;rate=16000",
            "vcn":"voice","speed":60,"volume":50,"pitch":40,"tte":"UTF8"},
            "data":{"text":"5L2g5aW9Pg==","encoding":"","status":2}}
            """;
        // The literal is broken over lines only for reading; the request itself is one line. Speed
        // and pitch are given as strings but arrive as numbers.
        Assert.Equal(frame.ReplaceLineEndings(""), service.Request);
        StepUntil(() => service.Farewell is not null);
        Assert.Equal("1000 NormalClosure", service.Farewell);
    }

    [Theory]
    [InlineData("""{"code":10005,"message":"未授权"}""", false, "Result error: 未授权")]
    [InlineData("not JSON", false, "[XFTTS ERROR --- ]")]
    [InlineData("""{"data":{"audio":"*","status":2}}""", false, "Base-64")]
    [InlineData("""{"code":0}""", false, "before its last frame")]
    [InlineData("""{"code":0}""", true, "[error -- WebSocketException]")]
    public void An_exchange_that_breaks_off_gives_no_clip_and_keeps_the_old_file(string secondFrame, bool aborts, string logged)
    {
        var old = Precache("kept");
        // Each case first delivers 4000 good bytes, so there is a partial recording that must not
        // replace the cached file.
        service.Answer(Frame(new byte[4000], 1), secondFrame);
        service.Aborts = aborts;

        AskWebService("Hello", audioName: "kept");

        Assert.Null(NextAnswer());
        Assert.Equal(old, File.ReadAllBytes(CacheFile("kept")));
        Assert.Contains(logged, Log.ToString());
        AssertNoCredentialInTheLog();
    }

    [Fact]
    public void A_wrong_secret_is_turned_away_and_not_logged()
    {
        // The client now signs with a longer secret than the server checks with. The log check
        // still works, since the longer secret contains ApiSecret.
        Application.Settings["speech.apiSecret"] = ApiSecret + "0";

        AskWebService("Hello");

        Assert.Null(NextAnswer());
        Assert.Contains("401", Log.ToString());
        AssertNoCredentialInTheLog();
    }

    [Theory]
    [InlineData(0, "Convert data is null.")]
    [InlineData(2000, null)]
    [InlineData(2001, "Convert string too long. No more than 2000 chinese characters.")]
    public void A_text_has_from_1_to_2000_Chinese_characters(int length, string? refusal)
    {
        service.Answer(Frame([1, 2], 2));

        AskWebService(new string('好', length));

        Assert.Equal(refusal is null, NextAnswer() is not null);
        // SingleOrDefault throws on a second error line, so a refusal is logged exactly once, and
        // an accepted text leaves none.
        Assert.Equal(refusal, Log.Lines.SingleOrDefault(line => line.Contains("ERROR"))?.Replace("[XFTTS ERROR -- ] ", ""));
    }

    [Fact]
    public void Without_its_settings_a_request_fails_with_one_line_that_names_them()
    {
        // Two of the four settings are taken away, and the message must list just these two.
        Application.Settings["speech.endpoint"] = Application.Settings["speech.apiKey"] = null;

        AskWebService("Hello");

        Assert.Null(NextAnswer());
        Assert.EndsWith("settings: speech.endpoint, speech.apiKey.", Log.Lines.Single(line => line.Contains("ERROR")));
    }

    [Fact]
    public void Speech_that_takes_over_five_seconds_is_saved_but_not_handed_on()
    {
        var frames = new TaskCompletionSource<string[]>();
        service.Frames = _ => frames.Task;
        AskWebService("Hello", audioName: "late");

        StepFor(5.1);
        // The server has been holding the exchange open until now, 5.1 seconds of engine time
        // after the request.
        frames.SetResult([Frame([1, 2], 2)]);

        Assert.Null(NextAnswer());
        Assert.True(File.Exists(CacheFile("late")));
    }

    /// <summary>
    /// The third text is the authorization value as it was sent, without its "=" padding, which the
    /// split cuts off. It needs a request that has reached the server; with an empty Query the
    /// index would fail.
    /// </summary>
    private void AssertNoCredentialInTheLog() =>
        Assert.All(
            [ApiKey, ApiSecret, service.Query.Split('&')[0].Split('=')[1]],
            secret => Assert.DoesNotContain(secret, Log.ToString()));
}
