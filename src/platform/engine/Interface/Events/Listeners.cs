namespace Corvane.Engine.UI;

/// <summary>Those who hear of one event of a control. A listener that throws is logged, and the others still hear.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class Listeners<T>
{
    // Replaced rather than changed, so that a listener may add or remove listeners.
    private Action<T>[] all = [];

    public void Add(Action<T> listener) => all = [.. all, listener];

    public void Remove(Action<T> listener) => all = Array.FindAll(all, each => each != listener);

    public void Clear() => all = [];

    [ScriptHidden]
    public void Raise(T value)
    {
        foreach (var listener in all)
            Guard.Run(value, listener);
    }
}
