namespace Corvane.Engine.UI;

/// <summary>Calls functions for the pointer events of its object. Kinds without an entry pass on to the objects above.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class EventTrigger : Component
{
    private readonly Dictionary<PointerEventKind, Listeners<PointerEvent>> entries = [];

    /// <summary>Appends an entry; earlier ones stay.</summary>
    public void Add(PointerEventKind kind, Action<PointerEvent> callback)
    {
        entries.TryAdd(kind, new Listeners<PointerEvent>());
        entries[kind].Add(callback);
    }

    public void Clear() => entries.Clear();

    internal Listeners<PointerEvent>? EntriesFor(PointerEventKind kind) => entries.GetValueOrDefault(kind);

    protected override void OnDestroyed() => Clear();
}
