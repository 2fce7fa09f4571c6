using System.Diagnostics;

namespace Corvane.Engine;

/// <summary>Runs this machine's ffmpeg.</summary>
internal static class Ffmpeg
{
    private const int NotFound = 127;

    /// <summary>Runs it to its end, while <paramref name="feed"/> writes its standard input.</summary>
    /// <exception cref="IOException">It is missing, or has failed.</exception>
    public static void Run(string[] arguments, Action<Stream>? feed = null)
    {
        // In a session of its own it outlives the Ctrl+C that ends the client, and so can finish the file.
        string[] command = ["ffmpeg", "-nostdin", "-loglevel", "error", "-y", .. arguments];
        using var process = Process.Start(new ProcessStartInfo("setsid", command)
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
        })!;
        var complaint = process.StandardError.ReadToEndAsync();
        var tookAll = TryFeed(process.StandardInput.BaseStream, feed);
        process.WaitForExit();
        if (process.ExitCode == NotFound)
            throw new IOException("it needs ffmpeg, which is not installed: install the package ffmpeg.");
        if (process.ExitCode != 0 || !tookAll)
            throw new IOException($"ffmpeg stopped with status {process.ExitCode}. {complaint.Result.Split('\n')[0]}".TrimEnd());
    }

    private static bool TryFeed(Stream input, Action<Stream>? feed)
    {
        try
        {
            using (input)
                feed?.Invoke(input);
            return true;
        }
        catch (IOException)
        {
            // The broken pipe says less than the exit status will.
            return false;
        }
    }
}
