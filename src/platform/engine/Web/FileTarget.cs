using System.Buffers;
using System.Security.Cryptography;

namespace Corvane.Engine;

/// <summary>
/// Where a download is streamed to, and what it must turn out to be. Nothing but a whole, right file gets there.
/// </summary>
public sealed record FileTarget(string Path, long Size, string Md5)
{
    private const int BlockSize = 256 * 1024;

    /// <exception cref="InvalidDataException">The size or the digest is wrong, or the file cannot be written.</exception>
    internal async Task Receive(Stream source, Action<int> onReceived, CancellationToken cancellation)
    {
        using var draft = Storing(() => new FileDraft(Path));
        var block = ArrayPool<byte>.Shared.Rent(BlockSize);
        try
        {
            var total = 0L;
            while (await source.ReadAsync(block, cancellation) is var count and > 0)
            {
                onReceived(count);
                total += count;
                if (total > Size)
                    throw new InvalidDataException($"The file is longer than {Size} bytes.");
                Storing(() => draft.Stream.Write(block, 0, count));
            }

            if (total < Size)
                throw new InvalidDataException($"The file is shorter than {Size} bytes.");
            Storing(() => CommitIfRight(draft, block, cancellation));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }
    }

    /// <summary>Reads the file back for its digest while the disk takes it, since the two take about as long.</summary>
    private void CommitIfRight(FileDraft draft, byte[] block, CancellationToken cancellation)
    {
        var file = draft.Stream.SafeFileHandle;
        var flushing = Task.Run(() => RandomAccess.FlushToDisk(file), cancellation);

        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        for (var offset = 0L; RandomAccess.Read(file, block, offset) is var count and > 0; offset += count)
        {
            cancellation.ThrowIfCancellationRequested();
            digest.AppendData(block, 0, count);
        }

        if (!Convert.ToHexString(digest.GetCurrentHash()).Equals(Md5, StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"The file's MD5 is not {Md5}.");
        flushing.GetAwaiter().GetResult();
        draft.Commit();
    }

    private static void Storing(Action work) => Storing(() =>
    {
        work();
        return true;
    });

    /// <summary>Tells the disk's failures from the connection's, which are of the same types.</summary>
    private static T Storing<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }
}
