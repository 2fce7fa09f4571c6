/*
 * Sorts one bone's curves into a set of four axis slots per property when built, leaving a set
 * null if it has no curve. BlendInto samples the sets that exist at a moment and passes the
 * results to the Bone, which holds them until its pose is applied.
 */
namespace Corvane.Engine;

/// <summary>All that one clip does to one bone. A coordinate without a curve is that of the bone at rest.</summary>
internal sealed class BoneTrack
{
    private readonly AnimationCurve?[]? position;
    private readonly AnimationCurve?[]? rotation;
    private readonly AnimationCurve?[]? scale;
    private readonly AnimationCurve?[]? angles;

    public BoneTrack(string path, IEnumerable<ClipCurve> curves)
    {
        // A curve without keys would evaluate to 0, so it is dropped to let the rest value stand.
        // ToDictionary throws on a repeated property; AnimationClip.SetCurve prevents that.
        var byProperty = curves.Where(each => !each.Curve.Keys.IsEmpty).ToDictionary(each => each.Property, each => each.Curve);
        Path = path;
        (position, rotation) = (Coordinates("localPosition"), Coordinates("localRotation"));
        (scale, angles) = (Coordinates("localScale"), Coordinates("localEulerAngles"));

        AnimationCurve?[]? Coordinates(string property)
        {
            var found = "xyzw".Select(axis => byProperty.GetValueOrDefault($"{property}.{axis}")).ToArray();
            return found.Any(curve => curve is not null) ? found : null;
        }
    }

    public string Path { get; }

    public void BlendInto(Bone bone, float moment, float weight)
    {
        if (position is not null)
            bone.BlendPosition(Sample(position, moment, bone.RestPosition.AsVector4()).AsVector3(), weight);
        if (scale is not null)
            bone.BlendScale(Sample(scale, moment, bone.RestScale.AsVector4()).AsVector3(), weight);

        // Both kinds drive the same rotation, so angles count only without quaternion curves.
        if (rotation is not null)
            bone.BlendRotation(Finite.Rotation(Sample(rotation, moment, bone.RestRotation.AsVector4()).AsQuaternion()), weight);
        else if (angles is not null)
            bone.BlendRotation(Rotations.Euler(Sample(angles, moment, bone.RestAngles.AsVector4()).AsVector3()), weight);
    }

    /// <summary>
    /// With rest angles (10, 0, 0) and only a y curve, now at 90, this gives (10, 90, 0).
    /// </summary>
    private static Vector4 Sample(AnimationCurve?[] curves, float moment, Vector4 rest) => new(
        curves[0]?.Evaluate(moment) ?? rest.X,
        curves[1]?.Evaluate(moment) ?? rest.Y,
        curves[2]?.Evaluate(moment) ?? rest.Z,
        curves[3]?.Evaluate(moment) ?? rest.W);
}
