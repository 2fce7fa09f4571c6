using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine;

/// <summary>The triangles of a mesh, solid from their front side. Two mesh colliders never collide with each other.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class MeshCollider : Collider
{
    private const float SmallestAreaSquared = 1e-10f;

    private Vector3[] positions = [];
    private int[] indices = [];

    /// <summary>The mesh. Its triangles are copied: after changing them, set it again.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            (positions, indices) = value != null ? (value.Positions.ToArray(), value.Indices.ToArray()) : ([], []);
            NoteNewShape();
        }
    }

    /// <summary>
    /// Triangles of adjoining meshes, three corners each in this object's space. Nothing collides with them:
    /// they show that the surface goes on, so that bodies cross the seam without a bump.
    /// </summary>
    public Vector3[] NeighbouringTriangles
    {
        get;
        set
        {
            field = value ?? [];
            NoteNewShape();
        }
    } = [];

    internal override float Volume => 0;

    private protected override RigidBodyShape[] CreateShapes(in Pose pose)
    {
        if (Mesh == null)
            return [];

        var placement = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(pose.Rotation);
        placement.Translation = pose.Position;
        var isMirrored = Scale.X * Scale.Y * Scale.Z < 0;
        var triangles = new List<JTriangle>((indices.Length + NeighbouringTriangles.Length) / 3);

        for (var i = 0; i + 2 < indices.Length; i += 3)
            Add(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
        var shapes = new RigidBodyShape[triangles.Count];
        if (shapes.Length == 0)
            return shapes;

        for (var i = 0; i + 2 < NeighbouringTriangles.Length; i += 3)
            Add(NeighbouringTriangles[i], NeighbouringTriangles[i + 1], NeighbouringTriangles[i + 2]);
        var surface = new TriangleMesh(CollectionsMarshal.AsSpan(triangles), ignoreDegenerated: true);
        for (var i = 0; i < shapes.Length; i++)
            shapes[i] = new MeshTriangle(surface, i);
        return shapes;

        // Slivers are dropped here, not by the solver, which would renumber the rest.
        void Add(Vector3 a, Vector3 b, Vector3 c)
        {
            (a, b, c) = (Vector3.Transform(a, placement), Vector3.Transform(b, placement), Vector3.Transform(c, placement));
            if (Vector3.Cross(b - a, c - a).LengthSquared() is > SmallestAreaSquared and < float.MaxValue)
                triangles.Add(isMirrored ? new JTriangle(a, c, b) : new JTriangle(a, b, c));
        }
    }
}
