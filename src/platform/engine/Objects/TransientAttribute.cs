namespace Corvane.Engine;

/// <summary>
/// Marks a public field or settable property that <see cref="SceneObject.Copy"/> leaves alone:
/// one that is derived from others, or is passing state.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
