namespace Corvane.Client;

/// <summary>A little-endian reader that also knows vectors, rotations, colours and matrices, each a run of floats.</summary>
public sealed class BinaryReaderEx : BinaryReader
{
    public BinaryReaderEx(Stream st)
        : base(st)
    {
    }

    public BinaryReaderEx(byte[] dat)
        : base(new MemoryStream(dat, writable: false))
    {
    }

    public Vector2 ReadVector2() => new(ReadSingle(), ReadSingle());

    public Vector3 ReadVector3() => new(ReadVector2(), ReadSingle());

    public Vector4 ReadVector4() => new(ReadVector3(), ReadSingle());

    public Quaternion ReadQuaternion() => ReadVector4().AsQuaternion();

    public Color ReadColor() => new(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle());

    /// <summary>Reads four rows.</summary>
    public Matrix4x4 ReadMatrix4X4() => Matrix4x4.Create(ReadVector4(), ReadVector4(), ReadVector4(), ReadVector4());
}
