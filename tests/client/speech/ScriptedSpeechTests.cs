namespace Corvane.Speech.Tests;

/// <summary>The speech component as the scripts reach it, through the reflection module.</summary>
public sealed class ScriptedSpeechTests : ClientTest
{
    [Fact]
    public void A_task_that_is_nil_is_refused_at_the_line_that_gives_it()
    {
        var error = ErrorOf("""

            require("reflection").type("Corvane.Speech.XFTTS").Instance:StartCoroutineHelper(nil)
            """);
        Step(2);

        Assert.StartsWith("test.lua:2: XFTTS.StartCoroutineHelper: A task cannot start without its steps.", error);
        Assert.Empty(Log.Errors);
    }
}
