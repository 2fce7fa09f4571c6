namespace Corvane.Engine;

/// <summary>A transform under an animator: its pose before any clip moved it, and the pose being blended in this frame.</summary>
internal sealed class Bone
{
    private readonly Transform transform;
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 scale;
    private Parts blended;
    private Parts written;

    public Bone(Transform transform)
    {
        this.transform = transform;
        position = RestPosition = transform.LocalPosition;
        rotation = RestRotation = transform.LocalRotation;
        scale = RestScale = transform.LocalScale;
        RestAngles = transform.LocalEulerAngles;
    }

    [Flags]
    private enum Parts
    {
        None = 0,
        Position = 1,
        Rotation = 2,
        Scale = 4,
    }

    public Vector3 RestPosition { get; }

    public Quaternion RestRotation { get; }

    public Vector3 RestAngles { get; }

    public Vector3 RestScale { get; }

    public void BlendPosition(Vector3 value, float weight) =>
        (position, blended) = (Vector3.Lerp(position, value, weight), blended | Parts.Position);

    public void BlendRotation(Quaternion value, float weight) =>
        (rotation, blended) = (Quaternion.Lerp(rotation, value, weight), blended | Parts.Rotation);

    public void BlendScale(Vector3 value, float weight) =>
        (scale, blended) = (Vector3.Lerp(scale, value, weight), blended | Parts.Scale);

    /// <summary>Shows the blended pose. What no clip moves any more goes back to rest once, and is then left to others.</summary>
    public void Apply()
    {
        var parts = blended | written;
        if ((parts & Parts.Position) != 0)
            transform.LocalPosition = position;
        if ((parts & Parts.Rotation) != 0)
            transform.LocalRotation = rotation;
        if ((parts & Parts.Scale) != 0)
            transform.LocalScale = scale;

        (written, blended) = (blended, Parts.None);
        (position, rotation, scale) = (RestPosition, RestRotation, RestScale);
    }
}
