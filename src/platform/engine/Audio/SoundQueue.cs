namespace Corvane.Engine;

/// <summary>Carries samples from the frames, which bring them in bursts, to a sound device's thread.</summary>
public sealed class SoundQueue
{
    /// <summary>What is gathered before playing begins, 80 ms: enough to bridge a slow frame.</summary>
    public const int Reserve = AudioOutput.SampleRate * AudioOutput.Channels * 80 / 1000;

    private readonly float[] samples = new float[3 * Reserve];
    private readonly Lock gate = new();
    private int count;
    private bool isPlaying;

    /// <summary>Adds one block of <see cref="AudioOutput.Mixed"/>.</summary>
    public void Write(ReadOnlySpan<float> block)
    {
        lock (gate)
        {
            // After a stall the backlog is skipped; played, it would make every later sound late.
            if (count + block.Length > samples.Length)
                Drop(count - Reserve);
            block.CopyTo(samples.AsSpan(count));
            count += block.Length;
        }
    }

    /// <summary>Fills the buffer, with silence once the queue has run dry and until the reserve is back.</summary>
    public void Read(Span<float> buffer)
    {
        lock (gate)
        {
            var taken = isPlaying || count >= Reserve ? Math.Min(count, buffer.Length) : 0;
            samples.AsSpan(0, taken).CopyTo(buffer);
            buffer[taken..].Clear();
            Drop(taken);
            isPlaying = taken == buffer.Length;
        }
    }

    private void Drop(int oldest)
    {
        count -= oldest;
        samples.AsSpan(oldest, count).CopyTo(samples);
    }
}
