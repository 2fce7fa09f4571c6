namespace Corvane.Client;

/// <summary>What is known of the running script host.</summary>
public sealed class LuaRunData
{
    /// <summary>Its state, or null while none runs.</summary>
    public LuaState? Lua;
}
