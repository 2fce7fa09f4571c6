namespace Corvane.Desktop;

/// <summary>What differs between the objects of one draw call, as the vertex stage reads it.</summary>
internal readonly record struct Instance(Matrix4x4 Model, Color Tint);
