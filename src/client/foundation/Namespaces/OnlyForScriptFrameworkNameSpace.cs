namespace ScriptFramework;

/// <summary>Keeps its namespace in existence for code that imports it.</summary>
public static class OnlyForScriptFrameworkNameSpace
{
    public static void Test()
    {
    }
}
