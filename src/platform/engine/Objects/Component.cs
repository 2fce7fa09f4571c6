using System.Collections;

namespace Corvane.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. It is created at once, has its first-frame callback before any
/// other frame callback, and is destroyed at the end of the frame. A callback that throws is logged; the frame goes on.
/// </summary>
[ScriptType("Engine", AllMembers = true, NoConstructor = true)]
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private bool isCreated;

    /// <summary>The object that carries this component.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object.</summary>
    [Transient]
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>A component that is not enabled gets no frame callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (!value)
                SceneObject.EnsureNotKept("disabled", this);
            enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether the component is enabled, and its object and all above that are active.</summary>
    public bool IsInEffect { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The callback lists that hold this component; they drop inactive ones lazily.</summary>
    internal Callbacks ListedIn { get; set; }

    internal bool HasTasks { get; set; }

    /// <summary>The first component of that kind on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first component of that kind on the same object, or nil.</summary>
    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    /// <summary>
    /// Runs a cooperative task to its first wait, and from then on once a frame; see <see cref="Wait"/> for what it may
    /// yield. It is stopped when this component is destroyed or its object is deactivated.
    /// </summary>
    [ScriptHidden]
    public CooperativeTask StartTask(IEnumerator steps) => TaskScheduling.Start(this, steps);

    [ScriptHidden]
    public void StopAllTasks() => TaskScheduling.StopAll(this);

    // A component of a kept object goes only with the object, as the application ends.
    private protected override void EnsureDestructible()
    {
        if (!SceneObject.IsDying)
            SceneObject.EnsureNotKept("destroyed", this);
    }

    internal void Create()
    {
        if (isCreated || IsDying)
            return;

        isCreated = true;
        Guard.Run(this, static self => self.OnCreated());
    }

    internal void RefreshActivity()
    {
        var active = isCreated && enabled && !IsDying && SceneObject.IsActiveInScene;
        if (active == IsInEffect)
            return;

        IsInEffect = active;
        if (active)
        {
            ComponentCallbacks.Enlist(this);
            Guard.Run(this, static self => self.OnEnabled());
        }
        else
        {
            Guard.Run(this, static self => self.OnDisabled());
        }
    }

    internal void Call(Callbacks callback)
    {
        if (!isCreated)
            return;

        try
        {
            switch (callback)
            {
                case Callbacks.Frame: OnFrame(); break;
                case Callbacks.AfterFrame: OnAfterFrame(); break;
                case Callbacks.PhysicsStep: OnPhysicsStep(); break;
                case Callbacks.FirstFrame: HasStarted = true; OnFirstFrame(); break;
                case Callbacks.ParentChanged: OnParentChanged(); break;
                case Callbacks.ChildrenChanged: OnChildrenChanged(); break;
                case Callbacks.Pause: OnPause(Application.IsPaused); break;
                case Callbacks.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception);
        }
    }

    /// <summary>Called when the component is added; in a template or scene, once every field has been set.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Called whenever <see cref="IsInEffect"/> turns true.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Called whenever <see cref="IsInEffect"/> turns false, destruction included.</summary>
    protected virtual void OnDisabled() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>Called once every component has had its frame, before anything is drawn.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>Called before each step of the physics.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Called when the object or one of its ancestors has been given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Called when the object has gained or lost a child, or their order has changed.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    private protected override void TearDown()
    {
        RefreshActivity();
        StopAllTasks();
        if (isCreated)
            base.TearDown();
        SceneObject.Forget(this);
    }
}
