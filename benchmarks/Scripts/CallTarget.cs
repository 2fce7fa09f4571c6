using System.Numerics;

namespace Corvane.Benchmarks;

/// <summary>What both binding layers are made to call.</summary>
[ScriptType(AllMembers = true)]
public sealed class CallTarget
{
    public float Speed { get; set; } = 2;

    public Vector3 Position { get; set; } = Vector3.One;

    public static int Add(int first, int second) => first + second;

    public Vector3 Scale(Vector3 vector) => vector * Speed;
}
