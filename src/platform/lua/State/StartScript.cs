namespace Corvane.Lua;

/// <summary>The binding layer's own script, which every script bundle holds beside the application's scripts.</summary>
public static class StartScript
{
    public const string FileName = "CorvaneStart.lua";

    public static byte[] Source => EmbeddedScript.Read(FileName);
}
