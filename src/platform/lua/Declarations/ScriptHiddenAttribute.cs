namespace Corvane.Lua;

/// <summary>Keeps a public member or constructor from the scripts.</summary>
[AttributeUsage(
    AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Event
    | AttributeTargets.Constructor)]
public sealed class ScriptHiddenAttribute : Attribute;
