/*
 * Measures a media file by running ffprobe and ffmpeg and reading what they print. Each read of a
 * property and each call of Frame goes through Run, which starts a new process, so a caller that
 * needs several stream values should keep the dictionary.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Harness;

/// <summary>A video or sound file as ffprobe and ffmpeg see it.</summary>
public sealed class MediaFile(string path)
{
    /// <summary>What ffprobe says of the video stream, by its names: "codec_name", "width", "duration".</summary>
    public Dictionary<string, string> Video => Probe("v");

    public Dictionary<string, string> Audio => Probe("a");

    /// <summary>The left channel.</summary>
    public float[] Sound =>
        [.. MemoryMarshal.Cast<byte, float>(Run("ffmpeg", "-i", path, "-af", "pan=mono|c0=c0", "-f", "f32le", "-"))];

    public Texture Frame(int index)
    {
        var frame = new Texture(1, 1);
        // The comma is escaped because ffmpeg would take a bare one as the end of the filter.
        frame.LoadImage(
            Run("ffmpeg", "-i", path, "-vf", $"select=eq(n\\,{index})", "-frames:v", "1", "-c:v", "png", "-f", "image2", "-"));
        return frame;
    }

    private static byte[] Run(string program, params string[] arguments)
    {
        using var tool =
            Process.Start(new ProcessStartInfo(program, ["-v", "error", .. arguments]) { RedirectStandardOutput = true })!;
        using var output = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>
    /// The section marks around the name=value lines have no equals sign and so drop out. Only the
    /// first sign splits a line, and a name repeated by a second selected stream makes ToDictionary
    /// throw.
    /// </summary>
    private Dictionary<string, string> Probe(string stream) =>
        Encoding.UTF8.GetString(Run("ffprobe", "-select_streams", stream, "-show_streams", path))
            .Split('\n').Select(line => line.Split('=', 2)).Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => parts[1]);
}
