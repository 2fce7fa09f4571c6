namespace Corvane.Lua;

/// <summary>Settings of the binding layer.</summary>
public static class LuaConst
{
    /// <summary>Whether scripts can require "socket.core".</summary>
    public static bool openLuaSocket = true;

    public static string osDir = "Android";
}
