namespace Corvane.Testing;

/// <summary>A stretch of the engine's sound output, and what can be measured in it.</summary>
public sealed record MixedSound(float[] Left, float[] Right)
{
    public bool IsSilent => Left.Concat(Right).All(sample => sample == 0);

    /// <summary>The level against that of a <see cref="Tone"/>.</summary>
    public double Decibels => 20 * Math.Log10(Gain([.. Left, .. Right]));

    public double LeftGain => Gain(Left);

    public double RightGain => Gain(Right);

    /// <summary>The frequency of a lone tone, from its rising zero crossings.</summary>
    public double Hertz
    {
        get
        {
            var crossings = Enumerable.Range(1, Left.Length - 1).Where(i => Left[i - 1] < 0 && Left[i] >= 0).ToList();
            return (crossings.Count - 1.0) * AudioOutput.SampleRate / (crossings[^1] - crossings[0]);
        }
    }

    /// <summary>What is mixed while the action runs frames.</summary>
    public static MixedSound During(Action frames)
    {
        var samples = new List<float>();
        void Collect(ReadOnlySpan<float> block) => samples.AddRange(block);

        AudioOutput.Mixed += Collect;
        frames();
        AudioOutput.Mixed -= Collect;
        return new([.. samples.Where((_, i) => i % 2 == 0)], [.. samples.Where((_, i) => i % 2 == 1)]);
    }

    /// <summary>A tenth of a second, after one frame in which gains glide to their new values.</summary>
    public static MixedSound Settled(EngineTest engine)
    {
        engine.Step();
        return During(() => engine.StepFor(0.1));
    }

    private static double Gain(float[] samples) => Math.Sqrt(2 * samples.Average(sample => sample * sample)) / Tone.Amplitude;
}
