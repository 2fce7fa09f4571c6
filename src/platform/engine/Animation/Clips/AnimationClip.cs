namespace Corvane.Engine;

/// <summary>A motion: curves that move the bones below an animator, and events along the way.</summary>
[ScriptType("Engine", Members = ["Length", "WrapMode", "IsLooping", "FrameRate"])]
public sealed class AnimationClip : Asset
{
    private readonly List<ClipCurve> curves = [];
    private BoneTrack[]? tracks;
    private float? length;

    public WrapMode WrapMode { get; set; }

    /// <summary>Whether the clip goes on for ever. A clip that goes to and fro keeps doing so when this is set.</summary>
    public bool IsLooping
    {
        get => WrapMode is WrapMode.Loop or WrapMode.ToAndFro;
        set
        {
            if (value != IsLooping)
                WrapMode = value ? WrapMode.Loop : WrapMode.Once;
        }
    }

    /// <summary>The rate at which the keys were made; playing is smooth at any rate.</summary>
    public float FrameRate { get; set => field = Finite.Positive(value); } = 60;

    /// <summary>Seconds up to the last key.</summary>
    public float Length => length ??= curves.Select(each => each.Curve.Keys is [.., var last] ? last.Time : 0).Append(0).Max();

    public IReadOnlyList<ClipCurve> Curves => curves;

    public List<AnimationEvent> Events { get; } = [];

    /// <summary>The curves, gathered by bone; a new array after each change.</summary>
    internal BoneTrack[] Tracks => tracks ??= [.. curves.GroupBy(curve => curve.Path, (path, own) => new BoneTrack(path, own))];

    /// <summary>Adds a curve in the place of any earlier one for the same bone and property.</summary>
    public void SetCurve(string path, CurveTarget target, string property, AnimationCurve curve)
    {
        curves.RemoveAll(each => each.Path == path && each.Property == property);
        curves.Add(new ClipCurve(path, target, property, curve));
        (tracks, length) = (null, null);
    }

    /// <summary>The moment of the clip that shows after it has played for that long.</summary>
    internal float MomentAt(double time)
    {
        if (!IsLooping || Length == 0)
            return (float)Math.Clamp(time, 0, Length);

        var moment = (float)(time - Math.Floor(time / Period) * Period);
        return moment <= Length ? moment : Period - moment;
    }

    /// <summary>Whether playing from one time up to another, either way round, passes a moment of the clip.</summary>
    internal bool Passes(float moment, double from, double to)
    {
        var (early, late) = (Math.Min(from, to), Math.Max(from, to));
        if (!IsLooping || Length == 0)
            return early <= moment && moment < late;

        return Recurs(moment) || (WrapMode == WrapMode.ToAndFro && Recurs(Period - moment));

        bool Recurs(double first) => first + Math.Ceiling((early - first) / Period) * Period < late;
    }

    private float Period => WrapMode == WrapMode.ToAndFro ? 2 * Length : Length;
}
