namespace Corvane.Voxel;

/// <summary>Assertions that only warn, and only when switched on.</summary>
public static class DebugUtils
{
    public static bool assertsEnabled;

    public static void Assert(bool condition, string message)
    {
        if (assertsEnabled && !condition)
            LogService.LogWarning("Voxmere Assert() failed: " + message);
    }
}
