using System.Buffers;
using System.Runtime.InteropServices;
using System.Threading.Channels;

namespace Corvane.Engine;

/// <summary>
/// Carries raw samples from the main thread to a file. Blocks that find the queue full leave silence in their place.
/// </summary>
internal sealed class SoundSpool
{
    private const int MostWaiting = 1024;

    private readonly Channel<Block> waiting = Channel.CreateBounded<Block>(MostWaiting);
    private long position;

    public void Add(ReadOnlySpan<float> samples)
    {
        var bytes = MemoryMarshal.AsBytes(samples);
        var buffer = ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.CopyTo(buffer);
        waiting.Writer.TryWrite(new Block(buffer, bytes.Length, position));
        position += bytes.Length;
    }

    /// <summary>Writes in the background. Disposing the result waits for the rest, and throws if writing has failed.</summary>
    public IDisposable SpoolTo(string path) => new Spooling(this, Task.Run(() => WriteAsync(path)));

    private async Task WriteAsync(string path)
    {
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        await foreach (var block in waiting.Reader.ReadAllAsync())
        {
            RandomAccess.Write(file, block.Buffer.AsSpan(0, block.Length), block.Position);
            ArrayPool<byte>.Shared.Return(block.Buffer);
        }
    }

    private readonly record struct Block(byte[] Buffer, int Length, long Position);

    private sealed class Spooling(SoundSpool spool, Task writing) : IDisposable
    {
        public void Dispose()
        {
            spool.waiting.Writer.Complete();
            writing.GetAwaiter().GetResult();
        }
    }
}
