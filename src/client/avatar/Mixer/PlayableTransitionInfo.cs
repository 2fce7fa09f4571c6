namespace Corvane.Client;

/// <summary>A clip's linear fade, in or out.</summary>
public sealed class PlayableTransitionInfo(PlayableAnimInfo clip)
{
    public readonly PlayableAnimInfo playableInfo = clip;

    /// <summary>The seconds that have passed.</summary>
    public float time;

    /// <summary>True when it fades in.</summary>
    public bool isAdd;

    public float durationTime;
    public float startWeight;

    internal bool IsOver => time >= durationTime;

    /// <summary>Heads for full weight or for none, from the present one.</summary>
    internal void Turn(bool fadeIn) =>
        (isAdd, playableInfo.Weight, startWeight) = (fadeIn, fadeIn ? 1 : 0, playableInfo.currentWeight);

    internal void Advance(float seconds)
    {
        time += seconds;
        var share = IsOver ? 1 : durationTime > 0 ? MathF.Max(0, time / durationTime) : 0;
        playableInfo.currentWeight = float.Lerp(startWeight, playableInfo.Weight, share);
    }
}
