namespace Corvane.Engine;

/// <summary>A half line; its direction has length 1.</summary>
[ScriptType("Engine", AllMembers = true)]
public record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public readonly Vector3 PointAt(float distance) => Origin + Direction * distance;
}
