namespace Corvane.Engine;

/// <summary>The one active scene, and the change to another.</summary>
[ScriptType("Engine", Members = ["ActiveName", "AllObjects"])]
public static class Scenes
{
    /// <summary>The built-in scene that the application starts with.</summary>
    public const string FirstSceneName = "FirstScene";

    private static readonly Queue<SceneLoad> Loads = [];
    private static ContentFile? activeFile;
    private static SceneLoad? firstSceneLoad;

    /// <summary>The name of the active scene.</summary>
    public static string ActiveName { get; private set; } = "";

    internal static List<SceneObject> Roots { get; } = [];

    /// <summary>Every object, active or not, parents first.</summary>
    public static IEnumerable<SceneObject> AllObjects() => Roots.ToArray().SelectMany(root => root.SelfAndDescendants());

    /// <summary>Every such component on an active object.</summary>
    public static IEnumerable<T> FindComponents<T>() where T : class =>
        Roots.ToArray().Where(root => root.IsActive).SelectMany(root => root.FindComponentsBelow<T>());

    /// <summary>Begins to load the scene of that name from its bundle, which must be open.</summary>
    public static SceneLoad Load(string name)
    {
        var bundleName = BundleNames.OfScene(name);
        return Enqueue(Bundle.FindOpen(bundleName)?.FindFile(name, typeof(SceneAsset))
            ?? throw new ContentException(bundleName, $"there is no scene \"{name}\"."));
    }

    /// <summary>Drops the loads under way and goes back to the first scene. Without that scene the application fails.</summary>
    public static void LoadFirst()
    {
        Loads.Clear();
        if (firstSceneLoad is { IsDone: false })
        {
            // Beginning anew would never get there for a caller that asks in every frame.
            Loads.Enqueue(firstSceneLoad);
        }
        else if (BuiltIn.Bundle?.FindFile(FirstSceneName, typeof(SceneAsset)) is { } file)
        {
            firstSceneLoad = Enqueue(file);
            firstSceneLoad.Failed += failure => Application.Fail(failure.Message);
        }
        else
        {
            Application.Fail($"The built-in resources hold no {FirstSceneName}{SceneAsset.Ending}.");
        }
    }

    internal static void AdvanceLoads()
    {
        if (!Loads.TryPeek(out var load))
            return;

        load.Advance();

        // The new scene's components may have dropped the queue.
        if (load.IsDone && Loads.FirstOrDefault() == load)
            Loads.Dequeue();
    }

    internal static void Replace(SceneAsset scene, ContentFile file)
    {
        var leaving = Roots.FindAll(root => !root.SurvivesSceneChange);
        var arriving = ObjectPlan.Build(scene.Objects, isScene: true);
        leaving.ForEach(root => root.DestroyNow());
        activeFile?.DestroyAssets();
        (activeFile, ActiveName) = (file, scene.Name);
        SceneObject.BringToLife(arriving);
    }

    internal static void Reset()
    {
        Loads.Clear();
        foreach (var kept in AllObjects())
            kept.LivesUntilQuit = false;
        while (Roots.Count > 0)
            Roots[^1].DestroyNow();
        activeFile?.DestroyAssets();
        (activeFile, firstSceneLoad, ActiveName) = (null, null, "");
    }

    private static SceneLoad Enqueue(ContentFile file)
    {
        var load = new SceneLoad(file);
        Loads.Enqueue(load);
        return load;
    }
}
