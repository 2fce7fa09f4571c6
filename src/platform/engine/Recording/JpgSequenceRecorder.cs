namespace Corvane.Engine;

/// <summary>Writes each picture as "…_1.jpg", "…_2.jpg" and so on. Its path is that of the first.</summary>
public sealed class JpgSequenceRecorder(int width, int height) : Recorder(width, height)
{
    private const int JpegQuality = 92;

    protected override string Write(IEnumerable<Picture> pictures)
    {
        var written = 0;
        foreach (var picture in pictures)
            AtomicFile.WriteAllBytes(PathOf(++written), ImageCodec.EncodeJpeg(picture.Pixels, Width, Height, JpegQuality));
        return written > 0 ? PathOf(1) : throw new IOException("no picture was taken.");
    }

    private string PathOf(int number) => $"{Stem}_{number}.jpg";
}
