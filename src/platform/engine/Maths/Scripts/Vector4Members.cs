namespace Corvane.Engine;

/// <summary>Four numbers, such as a shader's parameter.</summary>
[ScriptType("Engine", For = typeof(Vector4), Members = ["Zero", "One", "Length", "Dot"])]
internal static class Vector4Members;
