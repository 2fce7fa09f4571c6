namespace Corvane.Engine;

/// <summary>The one active scene, and the change to another.</summary>
public static partial class Scenes
{
    /// <summary>The name of the active scene.</summary>
    public static string ActiveName { get; private set; } = "";

    internal static List<SceneObject> Roots { get; } = [];

    /// <summary>Every object, active or not, parents first.</summary>
    public static IEnumerable<SceneObject> AllObjects() => Roots.ToArray().SelectMany(root => root.SelfAndDescendants());

    /// <summary>Every such component on an active object.</summary>
    public static IEnumerable<T> FindComponents<T>() where T : class =>
        Roots.ToArray().Where(root => root.IsActive).SelectMany(root => root.GetComponentsInChildren<T>());

    internal static void ActivateLoaded()
    {
    }

    internal static void Reset()
    {
        while (Roots.Count > 0)
            Roots[^1].DestroyNow();
        ActiveName = "";
    }
}
