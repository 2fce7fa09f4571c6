/*
 * Keeps one mesh's vertices and indices in device buffers and draws ranges of them, many instances
 * to a call. The constructor records in the vertex array how to read the instance buffer, which
 * belongs to the caller and is not freed here. Draw compares the stored version with the mesh's
 * and has Upload refill the buffers when they differ, so a change to the mesh reaches the device
 * with the next draw.
 */
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>A mesh's vertex array, kept up to date with the mesh.</summary>
internal sealed unsafe class DeviceMesh : IDisposable
{
    // The locations in Common.glsl: five channels of the vertex, then five vectors of the instance.
    private const uint NormalChannel = 1, ColorChannel = 2, ChannelCount = 5, InstanceVectors = 5;

    private readonly Mesh mesh;
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint indices = Gl.NewBuffer();
    private readonly uint[] channels = new uint[ChannelCount];
    /// <summary>
    /// Null until the first upload, so it differs from whatever version the mesh has and the first
    /// draw uploads.
    /// </summary>
    private uint? version;

    public DeviceMesh(Mesh mesh, uint instanceBuffer)
    {
        this.mesh = mesh;
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (var i = 0u; i < InstanceVectors; i++)
        {
            // Vector i starts at byte i * 16: the first four are the rows of the matrix, and the
            // fifth, at byte 64, is the tint.
            Rlgl.SetVertexAttribute(ChannelCount + i, 4, Gl.Float, false, sizeof(Instance), (int)i * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(ChannelCount + i, 1);
            Rlgl.EnableVertexAttribute(ChannelCount + i);
        }
    }

    public void Draw(Range part, int instanceCount)
    {
        // Has to come before Upload, because OpenGL stores the index buffer and the attribute
        // layouts in whichever vertex array is bound.
        Rlgl.EnableVertexArray(array);
        if (version != mesh.Version)
            Upload();
        // The default value of a disabled attribute belongs to the context, not to the vertex
        // array, so another mesh may have changed it since the last draw.
        if (mesh.Normals.IsEmpty)
            StandIn(NormalChannel, Vector4.UnitY);
        if (mesh.Colors.IsEmpty)
            StandIn(ColorChannel, Vector4.One);

        var (first, count) = part.GetOffsetAndLength(mesh.Indices.Length);
        // The offset counts bytes: a part that starts at index 6 starts at byte 24.
        Gl.DrawElementsInstanced(Gl.Triangles, count, Gl.UnsignedInt, first * sizeof(int), instanceCount);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(indices);
        Array.ForEach(channels, Rlgl.UnloadVertexBuffer);
    }

    private static void StandIn(uint channel, Vector4 value) =>
        Rlgl.SetVertexAttributeDefault((int)channel, &value, (int)ShaderAttributeDataType.Vec4, 4);

    private void Upload()
    {
        version = mesh.Version;
        Upload(0, mesh.Positions, 3, Gl.Float);
        Upload(NormalChannel, mesh.Normals, 3, Gl.Float);
        Upload(ColorChannel, mesh.Colors, 4, Gl.UnsignedByte);
        Upload(3, mesh.TexCoords, 2, Gl.Float);
        Upload(4, mesh.SecondTexCoords, 2, Gl.Float);
        Gl.Fill(Gl.IndexBuffer, indices, mesh.Indices);
    }

    private void Upload<T>(uint channel, ReadOnlySpan<T> values, int parts, int partType) where T : unmanaged
    {
        // An earlier version of the mesh may have had this channel, and its attribute would still
        // read the old buffer.
        if (values.IsEmpty)
        {
            Rlgl.DisableVertexAttribute(channel);
            return;
        }

        if (channels[channel] == 0)
            channels[channel] = Gl.NewBuffer();
        Gl.Fill(Gl.ArrayBuffer, channels[channel], values);
        Rlgl.SetVertexAttribute(channel, parts, partType, normalized: partType != Gl.Float, 0, 0);
        Rlgl.EnableVertexAttribute(channel);
    }
}
