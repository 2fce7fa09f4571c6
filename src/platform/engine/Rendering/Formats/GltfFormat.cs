/*
 * Flattens a glTF model into a single mesh. Read walks the nodes of the default scene, or of the
 * first scene if there is no default, and Add appends each primitive to one shared builder with
 * the node's world matrix already applied. Only the base colour of a material survives, multiplied
 * into the vertex colours.
 */
using SharpGLTF.Schema2;

namespace Corvane.Engine;

/// <summary>A self-contained glTF file as one mesh: every triangle of its scene, in the base colour of its material.</summary>
internal sealed class GltfFormat() : AssetFormat(typeof(Mesh), ".glb", ".gltf")
{
    // glTF is right-handed; turning x round keeps a model's front along z.
    private static readonly Matrix4x4 ToLeftHanded = Matrix4x4.CreateScale(-1, 1, 1);

    public override Asset Read(ContentFile file)
    {
        var context = ReadContext.Create(name => throw file.Error($"a model must be one file, and this one needs \"{name}\"."));
        var model = context.ReadSchema2(new MemoryStream(file.Bytes));
        var builder = new MeshBuilder();
        var hasNormals = true;
        foreach (var node in Node.Flatten(model.DefaultScene ?? model.LogicalScenes[0]))
        {
            foreach (var part in node.Mesh?.Primitives ?? [])
            {
                Add(builder, part, node.WorldMatrix * ToLeftHanded);
                // One part without normals is enough to have them recalculated for the whole mesh.
                hasNormals &= part.GetVertexAccessor("NORMAL") is not null;
            }
        }

        var mesh = builder.Fill(new Mesh());
        if (!hasNormals)
            mesh.RecalculateNormals();
        return mesh;
    }

    private static void Add(MeshBuilder builder, MeshPrimitive part, Matrix4x4 matrix)
    {
        var positions = part.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = part.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var texCoords = part.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var colors = part.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var baseColor = part.Material?.FindChannel("BaseColor")?.Color ?? Vector4.One;
        // The inverse transpose keeps normals at right angles to surfaces that a node scales
        // unevenly.
        Matrix4x4.Invert(Matrix4x4.Transpose(matrix), out var normalMatrix);

        // A part's indices count from 0, so they are shifted past the vertices already there:
        // after 24 of them, index 2 becomes 26.
        var first = builder.VertexCount;
        for (var i = 0; i < positions.Count; i++)
        {
            // The file's colours are linear, and its textures start at the top.
            var linear = baseColor * (colors?[i] ?? Vector4.One);
            // The square root approximates the step from linear to display colour, so 0.25 becomes
            // 0.5; alpha stays as it is.
            builder.Add(
                Vector3.Transform(positions[i], matrix),
                Vector3.TransformNormal(normals?[i] ?? default, normalMatrix).Normalized,
                texCoords is null ? default : new Vector2(texCoords[i].X, 1 - texCoords[i].Y),
                Color.From(Vector4.SquareRoot(linear) with { W = linear.W }));
        }

        // Turning x round makes an ordinary node's determinant negative, and (0, 1, 2) becomes (0,
        // 2, 1); a node that itself mirrors keeps the file's order.
        var isMirrored = matrix.GetDeterminant() < 0;
        foreach (var (a, b, c) in part.GetTriangleIndices())
            builder.AddTriangle(first + a, first + (isMirrored ? c : b), first + (isMirrored ? b : c));
    }
}
