using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Mixes, every frame, as much sound as the frame took in real time, whether or not a device plays it.</summary>
public static class AudioOutput
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>How many sources are heard at once. The others keep their place in their clips.</summary>
    public const int MostVoices = 32;

    /// <summary>Louder samples are bent towards full scale rather than cut off at it.</summary>
    private const float LimiterKnee = 0.8f;

    private static readonly List<Voice> Voices = [];
    private static readonly Vector2[] Block = new Vector2[1024];
    private static long mixedFrames;

    /// <summary>
    /// Each block of output in turn, silence included, left and right interleaved. It is raised on the main thread, and the
    /// samples are valid only during the call. Listeners are dropped when the engine stops.
    /// </summary>
    public static event Action<ReadOnlySpan<float>>? Mixed;

    internal static void Add(Voice voice) => Voices.Add(voice);

    internal static void Remove(Voice voice) => Voices.Remove(voice);

    [LoadHook]
    private static void Start()
    {
        mixedFrames = 0;
        FrameLoop.Add(FramePhase.BeforeDraw, MixFrame);
        FrameLoop.Add(FramePhase.Shutdown, () => Mixed = null);
    }

    private static void MixFrame()
    {
        var due = (long)Math.Round(Time.UnscaledElapsed * SampleRate) - mixedFrames;
        mixedFrames += due;
        if (Voices.Count == 0 && Mixed is null)
            return;

        foreach (var voice in Voices)
            voice.Follow(AudioListener.Current?.Transform, Time.UnscaledDelta);
        if (Voices.Count > MostVoices)
            Voices.Sort(Voice.ByImportance);

        for (; due > 0; due -= Block.Length)
            MixBlock(Block.AsSpan(0, (int)Math.Min(due, Block.Length)));
    }

    private static void MixBlock(Span<Vector2> block)
    {
        block.Clear();
        if (!Application.IsPaused || Application.RunInBackground)
        {
            // Backwards, because a voice that ends takes itself off the list.
            for (var i = Voices.Count - 1; i >= 0; i--)
                Voices[i].MixInto(block, isHeard: i < MostVoices);
        }

        var samples = MemoryMarshal.Cast<Vector2, float>(block);
        Limit(samples);
        Mixed?.Invoke(samples);
    }

    private static void Limit(Span<float> samples)
    {
        const float Headroom = 1 - LimiterKnee;
        foreach (ref var sample in samples)
        {
            var excess = Math.Abs(sample) - LimiterKnee;
            if (excess > 0)
                sample = float.CopySign(LimiterKnee + Headroom * excess / (Headroom + excess), sample);
        }
    }
}
