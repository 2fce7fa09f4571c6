/*
 * Checks the geometry of meshes from three sources: built-in primitives, arrays set by hand, and
 * glTF models written to the test folder with SharpGLTF and read back through the engine's own
 * format.
 */
using SharpGLTF.Schema2;

namespace Corvane.Engine.Tests;

public sealed class MeshTests : EngineTest
{
    public static TheoryData<Primitive> Shapes => [.. Enum.GetValues<Primitive>()];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_primitive_has_its_size_and_its_triangles_face_the_way_of_its_normals(Primitive shape)
    {
        var mesh = Primitives.MeshOf(shape);
        var height = shape switch { Primitive.Capsule => 2, Primitive.Plane => 0, _ => 1 };

        Assert.True(Vector3.Distance(new Vector3(1, height, shape == Primitive.Quad ? 0 : 1), mesh.Bounds.Size) < 1e-4f);
        Assert.All(mesh.Indices.ToArray().Chunk(3), corners =>
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            var front = Vector3.Cross(b - a, c - a).Normalized;
            // Triangles with coinciding corners have no front and are skipped. For the others, a
            // dot product above 0.7 keeps the front within about 45 degrees of the normal, and the
            // second product makes it face away from the origin; flat shapes through the origin
            // give 0 there, hence the small negative bound.
            Assert.True(
                front == Vector3.Zero || (Vector3.Dot(front, mesh.Normals[corners[0]]) > 0.7f && Vector3.Dot(front, a) > -1e-5f));
        });
    }

    [Fact]
    public void A_mesh_never_holds_an_index_or_a_channel_that_does_not_fit_its_vertices()
    {
        var mesh = new Mesh();
        mesh.SetPositions(new Vector3[4]);
        mesh.SetIndices([0, 1, 3]);

        Assert.All<int[]>(
            [[0, 1, 4], [0, 1, -1], [0, 1]], indices => Assert.Throws<ArgumentException>(() => mesh.SetIndices(indices)));
        Assert.Throws<ArgumentException>(() => mesh.SetColors(new Color32[3]));
        // Index 3 was valid for four vertices but not for three, so the triangles must go when the
        // positions shrink.
        mesh.SetPositions(new Vector3[3]);
        Assert.Equal(0, mesh.TriangleCount);
    }

    [Theory]
    [InlineData("model.glb")]
    [InlineData("model.gltf")]
    public void A_model_is_placed_by_its_nodes_and_turned_left_handed_with_its_front_kept(string name)
    {
        var model = ModelRoot.CreateModel();
        var triangle = model.CreateMesh();
        var positions = model.CreateAccessor();
        Vector3[] corners = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(corners.AsSpan()).ToArray();
        positions.SetVertexData(model.UseBufferView(bytes), 0, 3, SharpGLTF.Memory.AttributeFormat.Float3);
        triangle.CreatePrimitive().SetVertexAccessor("POSITION", positions);
        var node = model.UseScene(0).CreateNode();
        (node.Mesh, node.LocalMatrix) = (triangle, Matrix4x4.CreateTranslation(2, 0, 0));
        model.Save(Folder[name], new WriteSettings { MergeBuffers = true });
        // A .gltf is saved with its buffer in a separate model.bin, which the loader refuses. The
        // reference is then replaced by the same bytes inline, and Load reads the file from disk
        // again, so the second call sees the change.
        if (name.EndsWith(".gltf"))
        {
            Assert.Contains("must be one file", Assert.Throws<ContentException>(Load).Message);
            var inline = "data:application/octet-stream;base64," + Convert.ToBase64String(bytes);
            Folder.Write(name, File.ReadAllText(Folder[name]).Replace("model.bin", inline));
        }

        var mesh = Load();

        // The node moves X from 0..1 to 2..3, and the change of handedness negates it to -3..-2.
        // That mirroring would turn the triangle's front round unless its winding were reversed
        // too, which the normal below checks.
        Assert.Equal(Bounds.Between(new Vector3(-3, 0, 0), new Vector3(-2, 1, 0)), mesh.Bounds);
        Assert.Equal(Vector3.Forward, mesh.Normals[0]);

        Mesh Load() => (Mesh)AssetFormat.For(name, typeof(Mesh))!.Load(new ContentFile(name, File.ReadAllBytes(Folder[name])));
    }
}
