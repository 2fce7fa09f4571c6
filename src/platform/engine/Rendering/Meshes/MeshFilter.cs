namespace Corvane.Engine;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class MeshFilter : Component
{
    /// <summary>The mesh itself, which other objects may use too.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>The primitive shape that the mesh is, if any; setting it chooses that shape's mesh.</summary>
    [Transient]
    public Primitive? Shape
    {
        get => Enum.TryParse(SharedMesh?.Name, out Primitive shape) && Primitives.MeshOf(shape) == SharedMesh ? shape : null;
        set => SharedMesh = value is { } shape ? Primitives.MeshOf(shape) : null;
    }
}
