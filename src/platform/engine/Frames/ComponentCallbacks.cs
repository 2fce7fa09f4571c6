/*
 * Keeps a list for each frame callback of the components that override it, so that a pass visits
 * no others. Enlist adds a component and marks its lists in ListedIn, which keeps it from being
 * added twice. A component that goes out of effect stays listed until the next Run of that list
 * drops it and clears its mark. Every Run first empties the first-frame list, which the passes
 * share.
 */
using System.Reflection;

namespace Corvane.Engine;

/// <summary>The active components that override one frame callback, in the order in which they were enabled.</summary>
internal sealed class ComponentCallbacks(Callbacks callback)
{
    public static readonly ComponentCallbacks Frame = new(Callbacks.Frame);
    public static readonly ComponentCallbacks AfterFrame = new(Callbacks.AfterFrame);
    public static readonly ComponentCallbacks PhysicsStep = new(Callbacks.PhysicsStep);

    private static readonly ComponentCallbacks FirstFrame = new(Callbacks.FirstFrame);
    /// <summary>
    /// Static fields are set in textual order, so this stays below the four lists; above them it
    /// would hold nulls.
    /// </summary>
    private static readonly ComponentCallbacks[] All = [FirstFrame, Frame, AfterFrame, PhysicsStep];
    private static readonly Dictionary<Type, Callbacks> OverriddenByType = [];

    private readonly Callbacks callback = callback;
    private readonly List<Component> components = [];

    public static void Enlist(Component component)
    {
        var wanted = Overridden(component.GetType()) & ~component.ListedIn;
        if (component.HasStarted)
            wanted &= ~Callbacks.FirstFrame;

        component.ListedIn |= wanted;
        foreach (var list in All)
        {
            if (wanted.HasFlag(list.callback))
                list.components.Add(component);
        }
    }

    public static void Reset() => Array.ForEach(All, list => list.components.Clear());

    /// <summary>Makes the callback, first giving newcomers their first frame.</summary>
    public void Run()
    {
        StartNewcomers();

        // Components enabled during this pass wait for the next.
        var count = components.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsInEffect)
            {
                component.ListedIn &= ~callback;
                continue;
            }

            if (kept != i)
                components[kept] = component;
            kept++;
            // A component not yet started, switched off and then on again by an earlier one in
            // this pass, is still listed here but awaits its first frame, so it is skipped until
            // the next pass.
            if ((component.ListedIn & Callbacks.FirstFrame) == 0) // HasFlag boxes until the method is optimised
                component.Call(callback);
        }

        components.RemoveRange(kept, count - kept);
    }

    private static void StartNewcomers()
    {
        var newcomers = FirstFrame.components;
        // Count is read anew each time, so components enabled by a first-frame callback also start
        // in this pass.
        for (var i = 0; i < newcomers.Count; i++)
        {
            var component = newcomers[i];
            component.ListedIn &= ~Callbacks.FirstFrame;
            if (component.IsInEffect)
                component.Call(Callbacks.FirstFrame);
        }

        newcomers.Clear();
    }

    private static Callbacks Overridden(Type type)
    {
        if (OverriddenByType.TryGetValue(type, out var overridden))
            return overridden;

        foreach (var list in All)
        {
            // Frame looks for OnFrame: the enum's names and the component's methods must match.
            var method = type.GetMethod($"On{list.callback}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component))
                overridden |= list.callback;
        }

        return OverriddenByType[type] = overridden;
    }
}
