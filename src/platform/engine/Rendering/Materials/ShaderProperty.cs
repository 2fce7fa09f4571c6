namespace Corvane.Engine;

/// <summary>A uniform that a shader leaves to its materials.</summary>
/// <param name="Type">The GLSL type: float, vec2, vec3, vec4, mat4 or sampler2D.</param>
/// <param name="Default">The value of a number or vector that the material has not set.</param>
public sealed record ShaderProperty(string Name, string Type, Vector4 Default);
