namespace Corvane.Client;

/// <summary>Keeps a mover on the cubic Bezier curve of four control points, facing along it.</summary>
public sealed class CurveCtrl : Component
{
    private const float LookAhead = 0.01f;

    public List<Transform> ctrlPoints = [];

    /// <summary>A curve whose start, middle and end are logged when the component is created. It moves nothing.</summary>
    public BezierCurve? mBezierCurve;

    public Transform? mover;

    /// <summary>How far along the mover is, from 0 to 1.</summary>
    public float t;

    /// <summary>Takes the children as the control points.</summary>
    public void InitCtrlPoints()
    {
        ctrlPoints.Clear();
        ctrlPoints.AddRange(Transform.Children);
        EngineConsole.Info($"{ctrlPoints.Count}");
    }

    /// <summary>The direction from the mover to the point a step further on; zero when they coincide.</summary>
    public Vector3 GetVelocity(float t_t, float step) => (SetPathPos(ctrlPoints, t_t + step) - mover!.Position).Normalized;

    /// <summary>A point of the curve of the first four nodes.</summary>
    public static Vector3 SetPathPos(List<Transform> cp, float t_t)
    {
        var first = SetPosT(cp[0].Position, cp[1].Position, t_t);
        var second = SetPosT(cp[1].Position, cp[2].Position, t_t);
        var third = SetPosT(cp[2].Position, cp[3].Position, t_t);
        return SetPosT(SetPosT(first, second, t_t), SetPosT(second, third, t_t), t_t);
    }

    public static Vector3 SetPosT(Vector3 b0, Vector3 b1, float t_t) => b0 * (1 - t_t) + b1 * t_t;

    protected override void OnCreated()
    {
        if (mBezierCurve == null)
            return;

        foreach (var place in (ReadOnlySpan<float>)[0, 0.5f, 1])
            EngineConsole.Info($"{mBezierCurve.PointAt(place)}");
    }

    protected override void OnFrame()
    {
        if (ctrlPoints.Count < 4 || mover == null)
            return;

        mover.Position = SetPathPos(ctrlPoints, t);
        var ahead = GetVelocity(t, LookAhead);
        if (ahead != Vector3.Zero)
            mover.Rotation = Rotations.LookAlong(ahead, Vector3.Cross(ahead, mover.Right));
    }
}
