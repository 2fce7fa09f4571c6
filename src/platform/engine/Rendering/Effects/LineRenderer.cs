using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>A ribbon through points in the world that always turns its face to the camera.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class LineRenderer : Renderer
{
    // Far beyond any line, and a ribbon is built anew in every frame.
    private const int MostPoints = 100_000;

    private static readonly MeshBuilder Builder = new();
    private static readonly Material Plain = new(Shader.Unlit) { Blending = Blending.Alpha };

    private readonly Mesh mesh = new();

    public LineRenderer() => CastsShadows = false;

    /// <summary>The points, in the world; a new line has two.</summary>
    public List<Vector3> Points { get; } = [Vector3.Zero, Vector3.Forward];

    /// <summary>Points that are added lie at the origin. A line has at most 100,000.</summary>
    [Transient]
    public int PointCount
    {
        get => Points.Count;
        set
        {
            var before = Points.Count;
            CollectionsMarshal.SetCount(Points, Counts.Check(value, MostPoints));
            CollectionsMarshal.AsSpan(Points)[Math.Min(before, value)..].Clear();
        }
    }

    public float Width { get; set => field = Finite.NotNegative(value); } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Whether the texture repeats once for each unit of length, or is stretched over the whole line.</summary>
    public bool TilesTexture { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var around = Bounds.Around(CollectionsMarshal.AsSpan(Points));
            return around with { Size = around.Size + new Vector3(Width) };
        }
    }

    private protected override Material DefaultMaterial => Plain;

    /// <summary>The point at that place, counted from 0.</summary>
    public Vector3 GetPoint(int index) => Points[index];

    /// <summary>Moves the point at that place, counted from 0.</summary>
    public void SetPoint(int index, Vector3 position) => Points[index] = Finite.Check(position);

    protected override Mesh? MeshFor(Camera camera, out Matrix4x4 matrix)
    {
        var centre = Bounds.Center;
        matrix = Matrix4x4.CreateTranslation(centre);
        var length = 0f;
        for (var i = 1; i < Points.Count; i++)
            length += Vector3.Distance(Points[i - 1], Points[i]);
        if (length == 0)
            return null;

        Builder.Clear();
        var covered = 0f;
        for (var i = 0; i < Points.Count; i++)
        {
            var (before, point, after) = (Points[Math.Max(i - 1, 0)], Points[i], Points[Math.Min(i + 1, Points.Count - 1)]);
            covered += Vector3.Distance(before, point);
            var toCamera = camera.IsOrthographic ? -camera.Transform.Forward : (camera.Transform.Position - point).Normalized;
            var side = Vector3.Cross((after - before).Normalized, toCamera).Normalized * (Width / 2);
            var along = TilesTexture ? covered : covered / length;
            var color = Color.Lerp(StartColor, EndColor, covered / length);
            Builder.Add(point - centre - side, toCamera, new Vector2(along, 0), color);
            var last = Builder.Add(point - centre + side, toCamera, new Vector2(along, 1), color);
            if (i > 0)
                Builder.AddQuad(last - 3, last - 2, last, last - 1);
        }
        return Builder.Fill(mesh);
    }

    protected override void OnDestroyed() => mesh.DestroyNow();
}
