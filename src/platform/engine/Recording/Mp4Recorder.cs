using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Writes H.264 and AAC in an MP4 file. The pictures are encoded as they come and the sound is kept in a file beside them,
/// so that neither waits for the other; the two are joined at the end. An odd side grows by a pixel, since players need it even.
/// </summary>
public sealed class Mp4Recorder(Mp4Settings settings) : Recorder(Even(settings.Width), Even(settings.Height))
{
    private readonly SoundSpool sound = new();
    private long lastFrame = -1;

    public override bool Wants(double time) => FrameAt(time) > lastFrame && base.Wants(time);

    public override void Commit(RenderTexture source, double time)
    {
        lastFrame = FrameAt(time);
        base.Commit(source, time);
    }

    /// <summary>Adds interleaved samples to the end of the sound.</summary>
    public void CommitSound(ReadOnlySpan<float> samples)
    {
        if (IsOpen)
            sound.Add(samples);
    }

    protected override string Write(IEnumerable<Picture> pictures)
    {
        var (videoFile, soundFile, joinedFile, finalFile) = ($"{Stem}.video", $"{Stem}.sound", $"{Stem}.joined", $"{Stem}.mp4");
        try
        {
            using (sound.SpoolTo(soundFile))
                Encode(pictures, videoFile);
            Join(videoFile, soundFile, joinedFile);
            File.Move(joinedFile, finalFile);
            return finalFile;
        }
        finally
        {
            Array.ForEach([videoFile, soundFile, joinedFile], File.Delete);
        }
    }

    private static int Even(int side) => side > 0 ? side + side % 2 : side;

    private long FrameAt(double time) => (long)Math.Round(time * settings.FrameRate);

    private void Encode(IEnumerable<Picture> pictures, string file) => Ffmpeg.Run(
        [
            "-f", "rawvideo", "-pixel_format", "rgba", "-video_size", $"{Width}x{Height}", "-framerate", $"{settings.FrameRate}",
            "-i", "pipe:0", "-vf", "vflip,scale=out_color_matrix=bt709", "-pix_fmt", "yuv420p", "-colorspace", "bt709",
            "-c:v", "libx264", "-preset", "superfast", "-b:v", $"{settings.Bitrate}",
            "-g", $"{settings.KeyframeInterval * settings.FrameRate}", "-f", "mp4", $"file:{file}",
        ],
        input => WriteAtSteadyRate(pictures, input));

    // Each picture stands until the next one is due, so the video keeps time with the sound at any frame rate of the game.
    private void WriteAtSteadyRate(IEnumerable<Picture> pictures, Stream input)
    {
        var (standing, written) = (default(Color32[]), 0L);
        foreach (var picture in pictures)
        {
            standing ??= picture.Pixels;
            WriteUpTo(FrameAt(picture.Time));
            standing = picture.Pixels;
        }
        WriteUpTo(Math.Max(FrameAt(Duration), 1));

        void WriteUpTo(long frame)
        {
            for (; written < frame; written++)
                input.Write(MemoryMarshal.AsBytes(standing.AsSpan()));
        }
    }

    private void Join(string videoFile, string soundFile, string file)
    {
        // The sound is made exactly as long as the video, with silence if need be.
        var samples = Math.Max(FrameAt(Duration), 1) * settings.SampleRate / settings.FrameRate;
        using (var spooled = File.OpenWrite(soundFile))
            spooled.SetLength(samples * settings.Channels * sizeof(float));
        Ffmpeg.Run(
        [
            "-i", $"file:{videoFile}", "-f", "f32le", "-ar", $"{settings.SampleRate}", "-ac", $"{settings.Channels}",
            "-i", $"file:{soundFile}", "-c:v", "copy", "-c:a", "aac", "-movflags", "+faststart", "-f", "mp4", $"file:{file}",
        ]);
    }
}
