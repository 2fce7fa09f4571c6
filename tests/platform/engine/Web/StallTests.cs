/*
 * Checks that a web request fails when its answer falls silent, but not when it is merely slow.
 * Each test makes its own engine with a chosen stall setting, and the first two talk to a web
 * server on the same machine. Complete sends the request and steps the engine until it is done,
 * and the tests then read the result from it.
 */
using System.Security.Cryptography;
using Answer = Corvane.Testing.LoopbackWebServer.Answer;

namespace Corvane.Engine.Tests;

/// <summary>Exchanges that fall silent, each in an engine whose operator has set a short stall limit.</summary>
public sealed class StallTests
{
    private static readonly byte[] Body = RandomNumberGenerator.GetBytes(40 * 1024);

    [Theory]
    [InlineData("headers, then nothing")]
    [InlineData("part of the answer, then nothing")]
    [InlineData("not even headers")]
    [InlineData("a post that is never answered")]
    [InlineData("a file of which part arrives")]
    public void An_exchange_that_receives_nothing_for_the_stall_limit_is_a_connection_error(string silence)
    {
        using var engine = Engine("0.2");
        // The case texts steer the test as well as name it: the switch matches them whole, while
        // the words "file" and "post" choose a file target or a form. The two cases that send part
        // of an answer fall to the last arm, which stops after half the body.
        using var server = new LoopbackWebServer(_ => silence switch
        {
            "headers, then nothing" => new(Body) { SentBytes = 0, Stalls = true },
            "not even headers" or "a post that is never answered" => new(Body) { IsSilent = true },
            _ => new(Body) { SentBytes = Body.Length / 2, Stalls = true },
        });
        var target = silence.Contains("file") ? FileOf(engine.Folder["file"]) : null;
        var form = silence.Contains("post") ? new WebForm() : null;
        form?.AddField("name", "value");

        using var request = Complete(engine, new WebRequest(server.Url) { Form = form, Target = target });

        Assert.Equal((WebResult.ConnectionError, "Nothing arrived for 0.2 seconds"), (request.Result, request.Error));
        // The file case had received half its bytes, and nothing of that may remain under the
        // final name.
        Assert.False(File.Exists(engine.Folder["file"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_that_keeps_moving_is_never_cut_however_long_it_takes(bool toFile)
    {
        using var engine = Engine("0.5");
        using var server = new LoopbackWebServer(_ => new(Body) { Trickle = (1024, TimeSpan.FromMilliseconds(50)) });
        var target = toFile ? FileOf(engine.Folder["file"]) : null;

        using var request = Complete(engine, new WebRequest(server.Url) { Target = target });

        // Forty pieces, a twentieth of a second apart: four times as long as the limit.
        Assert.Equal((WebResult.Success, null), (request.Result, request.Error));
        Assert.Equal(Body, toFile ? File.ReadAllBytes(engine.Folder["file"]) : request.Bytes);
    }

    /// <summary>
    /// No setting gives 30 seconds without a warning. Zero, a word and 1e12 each give 30 with one;
    /// 1e12 is a valid number, but more seconds than a TimeSpan can hold, about 9.2e11.
    /// </summary>
    [Theory]
    [InlineData(null, 30, null)]
    [InlineData("2.5", 2.5, null)]
    [InlineData("0", 30, "\"0\"")]
    [InlineData("soon", 30, "\"soon\"")]
    [InlineData("1e12", 30, "\"1e12\"")]
    public void The_stall_limit_is_the_operators_setting_and_a_bad_one_is_named_once(
        string? setting, double seconds, string? named)
    {
        using var engine = Engine(setting);

        Assert.Equal(TimeSpan.FromSeconds(seconds), new WebRequest().StallLimit);
        // The limit is read a second time, from a new request, so that a warning repeated per
        // request would show up in the list below.
        Assert.Equal(TimeSpan.FromSeconds(seconds), new WebRequest().StallLimit);

        var warning = $"The setting web.stallSeconds is {named}; it takes a number of seconds above 0, so 30 is used.";
        var warnings = engine.Log.Messages.Where(message => message.Type == ConsoleMessageType.Warning);
        Assert.Equal(named is null ? [] : [warning], warnings.Select(message => message.Text));
    }

    private static EngineTest Engine(string? stallSeconds) =>
        new(options => options with { Settings = new() { [WebRequest.StallSetting] = stallSeconds } });

    /// <summary>
    /// The target is told the exact length and MD5 of the body, so a complete download matches
    /// both.
    /// </summary>
    private static FileTarget FileOf(string path) => new(path, Body.Length, Convert.ToHexString(MD5.HashData(Body)));

    private static WebRequest Complete(EngineTest engine, WebRequest request)
    {
        request.Send();
        engine.StepUntil(() => request.IsDone);
        return request;
    }
}
