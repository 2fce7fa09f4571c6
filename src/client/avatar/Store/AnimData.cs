namespace Corvane.Client;

/// <summary>One record of a binary animation file.</summary>
public sealed class AnimData
{
    public string name = "";

    /// <summary>The number of a <see cref="WrapMode"/>.</summary>
    public int wrapMode;

    /// <summary>Whether the curves are bound to the animator rather than to transforms.</summary>
    public bool isHuman;

    /// <summary>For each path and key time, the values by slot: position in 0 to 2, rotation in 3 to 6.</summary>
    public Dictionary<string, Dictionary<float, float[]>> dic = [];

    public List<CurveData> curve = [];

    /// <summary>Null when there are none.</summary>
    public List<AnimationEvent>? events;

    /// <summary>Moves and turns every sample of each bone for which there is an offset.</summary>
    internal void ApplyOffsets(Func<string, BoneData?> offsetOfBone)
    {
        foreach (var (path, samples) in dic)
        {
            if (offsetOfBone(path[(path.LastIndexOf('/') + 1)..]) is not { } offset)
                continue;

            foreach (var slots in samples.Values)
            {
                (new Vector3(slots) + offset.localPos).CopyTo(slots);
                (offset.localRot * new Vector4(slots.AsSpan(3)).AsQuaternion()).AsVector4().CopyTo(slots, 3);
            }
        }
    }
}
