namespace Corvane.Engine;

/// <summary>
/// Ends an exchange that has received nothing for a while, however long it has taken as a whole: its token is cancelled
/// once the limit passes without <see cref="Moved"/>. A download that keeps moving is never cut.
/// </summary>
internal sealed class StallWatch : IDisposable
{
    private readonly CancellationTokenSource source;
    private readonly CancellationToken outer;

    /// <param name="outer">Cancels the exchange for other reasons, which are not stalls.</param>
    public StallWatch(TimeSpan limit, CancellationToken outer)
    {
        (Limit, this.outer) = (limit, outer);
        source = CancellationTokenSource.CreateLinkedTokenSource(outer);
        source.CancelAfter(limit);
    }

    public TimeSpan Limit { get; }

    public CancellationToken Token => source.Token;

    /// <summary>Whether the token was cancelled because nothing arrived, rather than from outside.</summary>
    public bool HasStalled => source.IsCancellationRequested && !outer.IsCancellationRequested;

    /// <summary>Something has arrived: the limit starts again.</summary>
    public void Moved() => source.CancelAfter(Limit);

    /// <summary>Everything has arrived: what is done with it afterwards may take as long as it takes.</summary>
    public void Stop() => source.CancelAfter(Timeout.InfiniteTimeSpan);

    /// <summary>A stream whose reads wait on the watch's token and tell it of every byte, and of the end.</summary>
    public Stream Watching(Stream stream) => new WatchedStream(stream, this);

    public void Dispose() => source.Dispose();

    private sealed class WatchedStream(Stream inner, StallWatch watch) : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        // A reader passes the exchange's own token, to which the watch's is linked.
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            Noted(await inner.ReadAsync(buffer, watch.Token));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer, offset, count, CancellationToken.None).GetAwaiter().GetResult();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override async ValueTask DisposeAsync()
        {
            await inner.DisposeAsync();
            await base.DisposeAsync();
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }

        private int Noted(int count)
        {
            if (count > 0)
                watch.Moved();
            else
                watch.Stop();
            return count;
        }
    }
}
