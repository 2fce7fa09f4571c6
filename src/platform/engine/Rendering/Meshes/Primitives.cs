/*
 * Builds the mesh of each shape on first request and keeps it in a slot of its own, so that
 * objects with the same shape share one mesh and a change to it shows in them all. The asset
 * properties and Create go through MeshOf, which builds again if the kept mesh has been destroyed.
 * Build gathers the geometry in a fresh MeshBuilder, mostly as sheets: grids bent into shape by a
 * function from a place, 0 to 1 both ways, to a position and a normal. Shapes are centred on the
 * origin and one unit across, but the capsule is two units high.
 */
namespace Corvane.Engine;

/// <summary>The meshes of the primitive shapes.</summary>
[ScriptType("Engine", AllMembers = true)]
public static class Primitives
{
    private const int Sides = 20;
    private const int Rings = 12;
    private const float Half = 0.5f;

    /// <summary>
    /// Indexed by the enum's value, so the values of Primitive must run from 0 without gaps.
    /// </summary>
    private static readonly Mesh?[] Shared = new Mesh?[Enum.GetValues<Primitive>().Length];

    /// <summary>
    /// Turns the face at negative Z onto each side of a cube: four turns about the up axis, then
    /// two tips for top and bottom.
    /// </summary>
    private static readonly Quaternion[] CubeFaces =
    [
        Rotations.Euler(0, 0, 0), Rotations.Euler(0, 90, 0), Rotations.Euler(0, 180, 0), Rotations.Euler(0, 270, 0),
        Rotations.Euler(90, 0, 0), Rotations.Euler(270, 0, 0),
    ];

    [BuiltInAsset("Meshes/Cube")]
    private static Mesh Cube => MeshOf(Primitive.Cube);

    [BuiltInAsset("Meshes/Sphere")]
    private static Mesh Sphere => MeshOf(Primitive.Sphere);

    [BuiltInAsset("Meshes/Capsule")]
    private static Mesh Capsule => MeshOf(Primitive.Capsule);

    [BuiltInAsset("Meshes/Cylinder")]
    private static Mesh Cylinder => MeshOf(Primitive.Cylinder);

    [BuiltInAsset("Meshes/Cone")]
    private static Mesh Cone => MeshOf(Primitive.Cone);

    [BuiltInAsset("Meshes/Wedge")]
    private static Mesh Wedge => MeshOf(Primitive.Wedge);

    [BuiltInAsset("Meshes/Plane")]
    private static Mesh Plane => MeshOf(Primitive.Plane);

    [BuiltInAsset("Meshes/Quad")]
    private static Mesh Quad => MeshOf(Primitive.Quad);

    [BuiltInAsset("Meshes/RoundedCube")]
    private static Mesh RoundedCube => MeshOf(Primitive.RoundedCube);

    /// <summary>The mesh that all objects of that shape share.</summary>
    public static Mesh MeshOf(Primitive shape) =>
        Shared[(int)shape] is { IsDestroyed: false } mesh ? mesh : Shared[(int)shape] = Build(shape);

    /// <summary>Makes an object that shows the shape in the default material.</summary>
    public static SceneObject Create(Primitive shape)
    {
        var created = new SceneObject(shape.ToString());
        created.AddComponent<MeshFilter>().SharedMesh = MeshOf(shape);
        created.AddComponent<MeshRenderer>();
        return created;
    }

    private static Mesh Build(Primitive shape)
    {
        var builder = new MeshBuilder();
        // A new shape needs a case here, or nothing is added to its mesh.
        switch (shape)
        {
            case Primitive.Cube: AddCube(builder); break;
            case Primitive.RoundedCube: AddRoundedCube(builder); break;
            case Primitive.Sphere: builder.AddSheet(Sides, Rings, at => (Globe(at) * Half, Globe(at))); break;
            case Primitive.Capsule: builder.AddSheet(Sides, Rings + 1, CapsulePoint); break;
            case Primitive.Cylinder: AddTaper(builder, 2 * Sides, topRadius: Half); break;
            case Primitive.Cone: AddTaper(builder, Sides, topRadius: 0); break;
            case Primitive.Wedge: AddWedge(builder); break;
            case Primitive.Plane: builder.AddSheet(16, 16, at => (new Vector3(at.X - Half, 0, at.Y - Half), Vector3.Up)); break;
            case Primitive.Quad: builder.AddSheet(1, 1, at => (new Vector3(at.X - Half, at.Y - Half, 0), Vector3.Back)); break;
        }
        return builder.Fill(new Mesh { Name = shape.ToString() });
    }

    /// <summary>
    /// A point on the unit circle in the ground plane: 0 turns is +X, a quarter turn is +Z.
    /// </summary>
    private static Vector3 Around(float turns) => new(float.CosPi(turns * 2), 0, float.SinPi(turns * 2));

    /// <summary>
    /// A point on the unit sphere, from the bottom pole at Y = 0 over the equator at 0.5 to the top
    /// at 1. Its length is 1, so it also serves as the normal.
    /// </summary>
    private static Vector3 Globe(Vector2 at) => Around(at.X) * float.SinPi(at.Y) + Vector3.Down * float.CosPi(at.Y);

    // A sphere whose equator is doubled, with the two halves drawn apart.
    private static (Vector3, Vector3) CapsulePoint(Vector2 at)
    {
        var isUpper = at.Y > Half;
        // Of the 13 steps, rows 6 and 7 both land on the equator, 6 / 12 and (7 - 1) / 12. They
        // are then moved half a unit down and up, and the band between them becomes the straight
        // side.
        var normal = Globe(at with { Y = (MathF.Round(at.Y * (Rings + 1)) - (isUpper ? 1 : 0)) / Rings });
        return ((normal + (isUpper ? Vector3.Up : Vector3.Down)) * Half, normal);
    }

    private static void AddCube(MeshBuilder builder)
    {
        foreach (var face in CubeFaces)
        {
            // Rounding keeps the corners exact, so that neighbouring faces meet.
            Vector3 Turned(Vector3 point) => Vector3.Round(Vector3.Transform(point, face));
            // The corners are turned at a distance of 1 and halved only after rounding; rounding
            // 0.5 itself would give 0 and collapse the face.
            builder.AddSheet(1, 1, at => (Turned(new Vector3(at * 2 - Vector2.One, -1)) * Half, Turned(Vector3.Back)));
        }
    }

    private static void AddRoundedCube(MeshBuilder builder)
    {
        const float Radius = 0.12f;
        var core = new Vector3(Half - Radius);
        float[] cuts = [-Half, Radius - Half, Half - Radius, Half];
        foreach (var face in CubeFaces)
        {
            builder.AddSheet(3, 3, at =>
            {
                // The places are 0, 1/3, 2/3 and 1, which times 3.1 truncate to 0, 1, 2 and 3. The
                // extra 0.1 keeps a product from falling just below its whole number.
                var point = Vector3.Transform(new Vector3(cuts[(int)(at.X * 3.1f)], cuts[(int)(at.Y * 3.1f)], -Half), face);
                // The point lies on the cube's surface and the core ends 0.12 inside it, so the
                // difference is never zero and can be normalized. Only points near an edge or
                // corner are pulled in.
                var inner = Vector3.Clamp(point, -core, core);
                var normal = Vector3.Normalize(point - inner);
                return (inner + normal * Radius, normal);
            });
        }
    }

    private static void AddTaper(MeshBuilder builder, int sides, float topRadius)
    {
        // The upward part of the normal equals the loss of radius over the height of 1: none for a
        // cylinder, 0.5 for a cone, which is square to its slope.
        builder.AddSheet(sides, 1, at => (
            Around(at.X) * float.Lerp(Half, topRadius, at.Y) + Vector3.Up * (at.Y - Half),
            Vector3.Normalize(Around(at.X) + Vector3.Up * (Half - topRadius))));
        // The caps are sheets of their own, so that their flat normals leave a hard edge at the
        // rim.
        builder.AddSheet(sides, 1, at => ((Around(at.X) * at.Y + Vector3.Down) * Half, Vector3.Down));
        // Runs from rim to centre, the reverse of the bottom cap, so that the sheet faces up. A
        // cone ends in a point and needs no cap.
        if (topRadius > 0)
            builder.AddSheet(sides, 1, at => (Around(at.X) * topRadius * (1 - at.Y) + Vector3.Up * Half, Vector3.Up));
    }

    private static void AddWedge(MeshBuilder builder)
    {
        Vector3 nearLeft = new(-Half, -Half, -Half), farLeft = new(-Half, -Half, Half), topLeft = new(-Half, Half, Half);
        Vector3 nearRight = nearLeft + Vector3.Right, farRight = farLeft + Vector3.Right, topRight = topLeft + Vector3.Right;
        // Corners go round each face so that the cross product of its first two edges points
        // outwards; keep that order when changing one.
        builder.AddFace(nearLeft, topLeft, topRight, nearRight);
        builder.AddFace(farRight, topRight, topLeft, farLeft);
        builder.AddFace(farLeft, nearLeft, nearRight, farRight);
        builder.AddFace(farLeft, topLeft, nearLeft);
        builder.AddFace(nearRight, topRight, farRight);
    }
}
