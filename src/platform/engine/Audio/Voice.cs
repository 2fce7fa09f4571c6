using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>A source as the mixer sees it: a place in a clip, a speed, and how strongly it reaches each ear.</summary>
internal sealed class Voice(AudioSource source)
{
    private readonly DopplerShift doppler = new();
    private AudioClip? clip;
    private double position;
    private double step;
    private VoiceGains wanted;

    /// <summary>What the last block ended with; null before the first. Gains glide, as a jump would click.</summary>
    private VoiceGains? reached;

    public static Comparison<Voice> ByImportance { get; } = (a, b) => a.Rank.CompareTo(b.Rank);

    public bool IsPlaying => clip is not null;

    private (bool, int, float, int) Rank => (wanted.Strength == 0, source.Priority, -wanted.Strength, source.InstanceId);

    public void Start(AudioClip played)
    {
        if (!IsPlaying)
            AudioOutput.Add(this);
        (clip, position, reached) = (played, 0, null);
        doppler.Reset();
    }

    public void Stop()
    {
        if (IsPlaying)
            AudioOutput.Remove(this);
        clip = null;
    }

    /// <summary>Takes in the source's settings, and where it now is for the listener.</summary>
    public void Follow(Transform? listener, float seconds)
    {
        var offset = source.Transform.Position;
        if (listener is not null)
            offset = listener.ToLocalDirection(offset - listener.Position);

        var pitch = doppler.Follow(offset.Length(), seconds, source.DopplerLevel * source.SpatialBlend);
        step = (double)pitch * clip!.SampleRate / AudioOutput.SampleRate;
        wanted = VoiceGains.Of(source, offset);
    }

    public void MixInto(Span<Vector2> block, bool isHeard)
    {
        var frameCount = clip!.FrameCount;
        var to = isHeard ? wanted : default;
        var from = reached ?? to;
        reached = to;
        if (frameCount > 0 && from.Strength + to.Strength > 0)
            Resample(block, from, to);

        position += step * block.Length;
        if (source.Loop && frameCount > 0)
            position %= frameCount;
        else if (position >= frameCount)
            Stop();
    }

    /// <summary>The value between the two middle ones of four frames, on a Catmull-Rom curve.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 Interpolate(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    private void Resample(Span<Vector2> block, VoiceGains from, VoiceGains to)
    {
        var frames = new ClipReader(clip!, (int)position - 1, source.Loop);
        var (a, b, c, d) = (frames.Next(), frames.Next(), frames.Next(), frames.Next());
        var (fraction, stride) = ((float)(position % 1), (float)step);
        var (flat, flatGlide) = (from.Flat, (to.Flat - from.Flat) / block.Length);
        var (placed, placedGlide) = (from.Placed / 2, (to.Placed - from.Placed) / 2 / block.Length);

        foreach (ref var output in block)
        {
            var frame = Interpolate(a, b, c, d, fraction);
            output += frame * flat + (frame.X + frame.Y) * placed;
            flat += flatGlide;
            placed += placedGlide;
            for (fraction += stride; fraction >= 1; fraction--)
                (a, b, c, d) = (b, c, d, frames.Next());
        }
    }

    /// <summary>A clip's frames in turn, as left and right. Outside the clip it is silent, unless it loops.</summary>
    private ref struct ClipReader(AudioClip clip, int first, bool loops)
    {
        private readonly ReadOnlySpan<float> samples = clip.Samples[..(clip.FrameCount * clip.Channels)];
        private readonly int channels = clip.Channels;
        private int next = first * clip.Channels;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector2 Next()
        {
            if ((uint)next >= (uint)samples.Length && loops)
                next = (next + samples.Length) % samples.Length;

            var at = next;
            next += channels;
            return (uint)at < (uint)samples.Length ? new Vector2(samples[at], samples[at + channels - 1]) : Vector2.Zero;
        }
    }
}
