/*
 * Decodes a whole MP3 file in memory into an audio clip by way of raylib. The hook on AudioClip
 * and the asset format for ".mp3" both end in Decode, which throws when raylib can make nothing of
 * the bytes.
 */
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Decodes MP3. It needs neither a window nor a sound device.</summary>
public static class Mp3File
{
    [LoadHook]
    private static void Install() => AudioClip.Mp3Decoder = Decode;

    private static unsafe AudioClip Decode(byte[] file)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var wave = Raylib.LoadWaveFromMemory(".mp3", file);
        if (!Raylib.IsWaveValid(wave))
            throw new InvalidDataException("This is not an MP3 file.");

        try
        {
            // The decoder always gives 32-bit floats.
            var samples = new ReadOnlySpan<float>(wave.Data, checked((int)(wave.SampleCount * wave.Channels)));
            // The samples are copied first, as the memory they lie in is freed on the way out.
            return new AudioClip(samples.ToArray(), (int)wave.Channels, (int)wave.SampleRate);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    private sealed class Format() : AssetFormat(typeof(AudioClip), ".mp3")
    {
        public override Asset Read(ContentFile file) => Decode(file.Bytes);
    }
}
