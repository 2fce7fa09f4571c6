namespace Corvane.Engine;

public sealed partial class SceneObject
{
    // Replaced rather than changed, so that a callback may add or remove components during a walk over them.
    private Component[] components;

    /// <summary>Every component in the order added, the transform first.</summary>
    public ReadOnlySpan<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a new component of that class. A kind of transform takes the place of the object's present one.</summary>
    public Component AddComponent(Type type)
    {
        var component = Attach(type);
        component.Create();
        component.RefreshActivity();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of that class or interface, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of that class, or nil.</summary>
    public Component? GetComponent(Type type) => Array.Find(components, type.IsInstanceOfType);

    /// <summary>The first component of that class or interface; its absence is an error that names it.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or above it, or null.</summary>
    public T? FindComponentAbove<T>() where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The first such component on this object or below it, or null.</summary>
    public T? FindComponentBelow<T>(bool includeInactive = false) where T : class =>
        FindComponentsBelow<T>(includeInactive).FirstOrDefault();

    /// <summary>The first component of that class on this object or below it, or nil.</summary>
    public Component? FindComponentBelow(Type type, bool includeInactive = false) =>
        FindComponentsBelow<Component>(includeInactive).FirstOrDefault(type.IsInstanceOfType);

    /// <summary>Every such component on this object and below it, parents first.</summary>
    public IEnumerable<T> FindComponentsBelow<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants()
            .Where(each => includeInactive || each == this || each.IsActiveInScene)
            .SelectMany(each => each.components.OfType<T>());

    /// <summary>
    /// Adds a component that stays asleep until <see cref="BringToLife()"/>, so that its fields can be set first.
    /// </summary>
    internal Component Attach(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDying, this);
        if (!type.IsAssignableTo(typeof(Component)) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is no component that can be added.");
        if (type.IsInstanceOfType(Transform))
            return Transform;

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        if (component is Transform successor)
        {
            var former = Transform;
            Transform = successor;
            components = [successor, .. components.AsSpan(1)];
            successor.TakeOver(former);
            former.DestroyNow();
        }
        else
        {
            components = [.. components, component];
        }

        return component;
    }

    internal void Forget(Component gone) => components = Array.FindAll(components, each => !ReferenceEquals(each, gone));

    internal void Notify(Callbacks callback)
    {
        foreach (var component in components)
        {
            if (!component.IsDying)
                component.Call(callback);
        }
    }
}
