/*
 * Drives RepeatedMessages with a hand-moved clock and records what it reports as ended, as the
 * message text followed by its count. Note returns the running count of a message, EndStopped ends
 * those that have been quiet for longer than the window, and EndAll ends the rest.
 */
namespace Corvane.Engine.Tests;

public sealed class RepeatedMessagesTests
{
    private static readonly ConsoleMessage InUpdate =
        new(ConsoleMessageType.Error, "Main.lua:6: attempt to index a nil value");

    private static readonly ConsoleMessage InLateUpdate =
        new(ConsoleMessageType.Error, "Main.lua:9: attempt to call a nil value");

    private readonly ManualClock clock = new();
    private readonly List<string> ended = [];
    private readonly RepeatedMessages repeats;

    public RepeatedMessagesTests() => repeats = new(() => clock.Now, (message, count) => ended.Add($"{message.Text} {count}"));

    [Fact]
    public void Two_messages_that_take_turns_are_each_counted_until_they_stop_coming_for_the_window()
    {
        var counts = new List<int>();
        for (var frame = 0; frame < 300; frame++)
        {
            counts.Add(repeats.Note(InUpdate));
            counts.Add(repeats.Note(InLateUpdate));
            clock.Advance(1 / 60.0);
        }

        Assert.Equal([1, 1, 2, 2, 3, 3], counts[..6]);
        Assert.Equal([300, 300], counts[^2..]);

        // The last notes are 1/60 s old already, so this brings their age to about 0.083 s short
        // of the window and nothing may end yet.
        clock.Advance(RepeatedMessages.Window - 0.1);
        repeats.EndStopped();
        Assert.Empty(ended);
        Assert.Equal(301, repeats.Note(InUpdate));

        // InUpdate was noted again just above and is only one window old, so it stays open;
        // InLateUpdate is nearly two windows old and ends.
        clock.Advance(RepeatedMessages.Window);
        repeats.EndStopped();
        Assert.Equal([$"{InLateUpdate.Text} 300"], ended);
        Assert.Equal(1, repeats.Note(InLateUpdate));

        repeats.EndAll();
        Assert.Equal([$"{InLateUpdate.Text} 300", $"{InUpdate.Text} 301", $"{InLateUpdate.Text} 1"], ended);
    }

    [Fact]
    public void A_flood_of_messages_that_all_differ_ends_the_oldest_early_and_keeps_a_bounded_number()
    {
        for (var i = 0; i < 10_000; i++)
            Assert.Equal(1, repeats.Note(new ConsoleMessage(ConsoleMessageType.Warning, $"frame {i}")));

        // Each new message beyond MostKept pushes out the oldest, which is reported at once with
        // its count of 1.
        Assert.Equal(10_000 - RepeatedMessages.MostKept, ended.Count);
        Assert.Equal(["frame 0 1", "frame 1 1"], ended[..2]);
        repeats.EndAll();
        Assert.Equal("frame 9999 1", ended[^1]);
        Assert.Equal(10_000, ended.Count);
    }
}
