/*
 * Feeds SoundQueue consecutive numbers as samples, so that a test can tell from a value which
 * sample was read and whether any was lost. Zeros in what is read stand for the silence that the
 * queue gives while it lacks a full reserve.
 */
namespace Corvane.Engine.Tests;

public sealed class SoundQueueTests
{
    private readonly SoundQueue queue = new();
    private int written;

    [Fact]
    public void Playing_begins_and_resumes_only_with_a_full_reserve_and_loses_nothing()
    {
        Write(SoundQueue.Reserve - 2);
        Assert.Equal([0, 0], Read(2));

        Write(2);
        // Reads two more than the reserve: each sample comes once and in order, then silence.
        Assert.Equal([.. Enumerable.Range(1, SoundQueue.Reserve), 0, 0], [.. Read(100), .. Read(SoundQueue.Reserve - 98)]);

        Write(100);
        Assert.Equal([0, 0], Read(2));
    }

    [Fact]
    public void After_a_stall_the_backlog_is_skipped_without_swapping_left_and_right()
    {
        for (var block = 0; block < 100; block++)
            Write(2046);

        var next = Read(2)[0];

        Assert.InRange(written - next, SoundQueue.Reserve, 3 * SoundQueue.Reserve);
        // Numbering starts at 1, so left samples are odd and the skip must land on one.
        Assert.Equal(1, next % 2);
    }

    private void Write(int count) => queue.Write([.. Enumerable.Range(0, count).Select(_ => (float)++written)]);

    private int[] Read(int count)
    {
        // Prefilled with -1 so that a place the queue left unwritten would not pass for silence.
        var buffer = Enumerable.Repeat(-1f, count).ToArray();
        queue.Read(buffer);
        return [.. buffer.Select(sample => (int)sample)];
    }
}
