namespace Assets.Scripts.Helpers;

/// <summary>Keeps its namespace in existence for code that imports it.</summary>
public static class OnlyForAssetsScriptsHelpersNameSpace
{
    public static void Test()
    {
    }
}
