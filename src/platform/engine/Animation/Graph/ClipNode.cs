namespace Corvane.Engine;

/// <summary>
/// One playing of a clip. Its time runs while it is connected to an output of a playing graph.
/// It moves the bones that are there when it first shows.
/// </summary>
public sealed class ClipNode(AnimationClip clip)
{
    private BoneTrack[]? tracks;
    private Bone?[] bones = [];

    public AnimationClip Clip => clip;

    /// <summary>1 is the clip's own pace; below 0 it runs backwards.</summary>
    public float Speed { get; set => field = Finite.Check(value); } = 1;

    /// <summary>The seconds played; it goes on growing when the clip loops or has ended.</summary>
    public double Time
    {
        get;
        set => field = double.IsFinite(value) ? value : throw new ArgumentException($"Time must be finite, not {value}.");
    }

    public bool IsPaused { get; set; }

    internal void Play(Animator animator, float weight, float seconds, List<AnimationEvent> reached)
    {
        var from = Time;
        if (!IsPaused)
            Time += (double)seconds * Speed;
        if (weight == 0)
            return;

        if (tracks != clip.Tracks)
            FindBones(animator);

        var moment = clip.MomentAt(Time);
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] is { } bone)
                clip.Tracks[i].BlendInto(bone, moment, weight);
        }

        foreach (var each in clip.Events)
        {
            if (clip.Passes(each.Time, from, Time))
                reached.Add(each);
        }
    }

    private void FindBones(Animator animator)
    {
        tracks = clip.Tracks;
        bones = Array.ConvertAll(tracks, track => animator.BoneAt(track.Path));
    }
}
