namespace Corvane.Engine;

/// <summary>A named thing in the scene: a transform, and the components that give it looks and behaviour.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed partial class SceneObject : EngineObject
{
    /// <summary>Makes an empty, active object at the top level of the scene.</summary>
    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform { SceneObject = this };
        components = [Transform];
        Transform.Create();
        Scenes.Roots.Add(this);
    }

    public Transform Transform { get; private set; }

    /// <summary>The index of the object's layer, 0 to 31.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < Layers.Count
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Layer), value, "A layer is a number from 0 to 31.");
    }

    /// <summary>The object's own active flag; an inactive ancestor still switches it off.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; } = true;

    internal bool SurvivesSceneChange { get; private set; }

    /// <summary>
    /// Whether the object lives until the application ends, as one that the application cannot do without: it and its
    /// components cannot be destroyed, switched off or moved.
    /// </summary>
    public bool LivesUntilQuit { get; internal set; }

    /// <summary>The first active object of that name, or nil. "A/B" is the child B of an object A.</summary>
    public static SceneObject? Find(string name)
    {
        var steps = name.Split('/', 2);
        return Scenes.AllObjects()
            .Where(candidate => candidate.IsActiveInScene && candidate.Name == steps[0])
            .Select(start => steps.Length == 1 ? start : start.Transform.Find(steps[1])?.SceneObject)
            .FirstOrDefault(found => found is { IsActiveInScene: true });
    }

    public void SetActive(bool active)
    {
        if (!active)
            EnsureNotKept("deactivated");
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Lets this top-level object, with its children, outlive scene changes.</summary>
    public void KeepAcrossScenes() => SurvivesSceneChange = true;

    /// <summary>
    /// Keeps this object until the application ends; see <see cref="LivesUntilQuit"/>. It is at the top level or under
    /// another such object, so that nothing else can take it along when it goes.
    /// </summary>
    [ScriptHidden]
    public void KeepUntilQuit()
    {
        if (Transform.Parent is { SceneObject.LivesUntilQuit: false })
            throw new InvalidOperationException($"\"{Name}\" is under an object that may go: it cannot be kept until the end.");
        (LivesUntilQuit, SurvivesSceneChange) = (true, true);
    }

    /// <summary>Refuses a change that would take the object away from the application, which cannot do without it.</summary>
    internal void EnsureNotKept(string change, Component? part = null)
    {
        if (LivesUntilQuit)
        {
            var what = part is null || ReferenceEquals(part, Transform) ? "it" : $"its {part.GetType().Name}";
            throw new InvalidOperationException($"\"{Name}\" lives until the application ends: {what} cannot be {change}.");
        }
    }

    /// <summary>Copies the object with its components and children. Under a parent the copy keeps its local pose.</summary>
    public SceneObject Copy(Transform? parent = null) => HierarchyCopy.Make(this, parent);

    /// <summary>This object and every object below it, inactive ones too, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Transform.ChildCount - 1; i >= 0; i--)
                pending.Push(next.Transform.GetChild(i).SceneObject);
        }
    }

    internal void RefreshActivity()
    {
        var active = IsActive && !IsDying && (Transform.Parent?.SceneObject.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        foreach (var component in components)
        {
            component.RefreshActivity();
            if (!active)
                component.StopAllTasks();
        }

        // Callbacks may take children away, which moves the others. The walk then begins again: a second visit does nothing.
        for (var i = 0; i < Transform.ChildCount;)
        {
            var child = Transform.GetChild(i);
            child.SceneObject.RefreshActivity();
            i = i < Transform.ChildCount && ReferenceEquals(Transform.GetChild(i), child) ? i + 1 : 0;
        }
    }

    /// <summary>Creates and enables the components that were attached to this object and its descendants.</summary>
    internal void BringToLife() => BringToLife([this]);

    internal static void BringToLife(IEnumerable<SceneObject> roots)
    {
        var all = roots.SelectMany(root => root.SelfAndDescendants()).SelectMany(each => each.components).ToList();
        all.ForEach(component => component.Create());
        all.ForEach(component => component.RefreshActivity());
    }

    private protected override void EnsureDestructible() => EnsureNotKept("destroyed");

    private protected override void TearDown()
    {
        RefreshActivity();
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();

        var all = components;
        for (var i = all.Length - 1; i >= 0; i--)
            all[i].DestroyNow();
        Transform.Unlink()?.SceneObject.Notify(Callbacks.ChildrenChanged);
    }
}
