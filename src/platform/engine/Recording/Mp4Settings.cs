namespace Corvane.Engine;

/// <param name="Bitrate">Of the video, in bits a second.</param>
/// <param name="KeyframeInterval">In seconds.</param>
public sealed record Mp4Settings(
    int Width, int Height, int FrameRate, int SampleRate, int Channels, int Bitrate, int KeyframeInterval);
