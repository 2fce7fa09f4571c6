namespace Corvane.Engine;

/// <summary>The root of a jointed figure: an <see cref="AnimationGraph"/> moves the objects below it as bones.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Animator : Component
{
    private readonly Dictionary<Transform, Bone> bones = [];
    private readonly Dictionary<BoneTrack[], Bone?[]> bindings = [];

    /// <summary>Raised for each event of a clip that shows, as playing passes it.</summary>
    public event Action<AnimationEvent>? EventReached;

    internal void Blend(AnimationClip clip, float moment, float weight)
    {
        var tracks = clip.Tracks;
        if (!bindings.TryGetValue(tracks, out var bound))
            bindings[tracks] = bound = Array.ConvertAll(tracks, BoneOf);

        for (var i = 0; i < tracks.Length; i++)
        {
            if (bound[i] is { } bone)
                tracks[i].BlendInto(bone, moment, weight);
        }
    }

    internal void ApplyPose()
    {
        foreach (var bone in bones.Values)
            bone.Apply();
    }

    internal void Raise(AnimationEvent reached) => EventReached?.Invoke(reached);

    private Bone? BoneOf(BoneTrack track)
    {
        if ((track.Path == "" ? Transform : Transform.Find(track.Path)) is not { } joint)
            return null;

        return bones.TryGetValue(joint, out var bone) ? bone : bones[joint] = new Bone(joint);
    }
}
