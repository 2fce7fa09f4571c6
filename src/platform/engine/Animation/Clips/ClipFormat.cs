namespace Corvane.Engine;

/// <summary>
/// Reads a clip: its "WrapMode" and "Events", and under "Bones" the keys of each path and property. A key is [time, value],
/// which gives a smooth curve, or goes on with its in and out tangents, and then with its in and out weights.
/// </summary>
internal sealed class ClipFormat() : JsonAssetFormat(typeof(AnimationClip), ".anim.json")
{
    public override Asset Read(ContentNode json, ContentFile file)
    {
        var clip = new AnimationClip();
        file.Fill(clip, json, except: "Bones");
        foreach (var bone in json.Require("Bones").Members)
        {
            foreach (var property in bone.Allow([.. ClipCurve.Properties]).Members)
                clip.SetCurve(bone.Key, CurveTarget.Transform, property.Key, ReadCurve(property, file));
        }

        return clip;
    }

    private static AnimationCurve ReadCurve(ContentNode curve, ContentFile file)
    {
        var keys = new List<float[]>();
        foreach (var item in curve.Items)
        {
            var key = file.Read<float[]>(item);
            if (key.Length is not (2 or 4 or 6) || !key.All(float.IsFinite))
                throw item.Error("a key is a time and a value, then perhaps two tangents, then perhaps two weights.");
            if (keys.Count > 0 && key[0] <= keys[^1][0])
                throw item.Error("each key must be later than the one before it.");
            keys.Add(key);
        }

        return new AnimationCurve(keys.Select((key, index) => key.Length switch
        {
            2 => new Keyframe(key[0], key[1], SmoothSlope(keys, index), SmoothSlope(keys, index)),
            4 => new Keyframe(key[0], key[1], key[2], key[3]),
            _ => new Keyframe(key[0], key[1], key[2], key[3], key[4], key[5], WeightedMode.Both),
        }));
    }

    /// <summary>Level at the ends, peaks and troughs, and elsewhere gentle enough never to overshoot a key.</summary>
    private static float SmoothSlope(List<float[]> keys, int index)
    {
        if (index == 0 || index == keys.Count - 1)
            return 0;

        var (before, after) = (Slope(keys[index - 1], keys[index]), Slope(keys[index], keys[index + 1]));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;

        static float Slope(float[] from, float[] to) => (to[1] - from[1]) / (to[0] - from[0]);
    }
}
