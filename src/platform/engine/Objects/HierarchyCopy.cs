/*
 * Copies in two passes, because a component may refer to an object that comes later in the
 * hierarchy. CopyStructure first makes all the objects with sleeping twins of their components,
 * and notes each pair in the dictionary. CopyMembers then carries the values over, and TryCopy
 * swaps noted references for their twins. Make wakes the copy last, so creation callbacks see
 * complete fields.
 */
using System.Collections;

namespace Corvane.Engine;

/// <summary>
/// Copies an object with all below it. The public fields and settable properties of its components are carried over:
/// references into the hierarchy lead to the copies, assets are shared, and listeners stay behind.
/// </summary>
internal sealed class HierarchyCopy
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static SceneObject Make(SceneObject original, Transform? parent)
    {
        ObjectDisposedException.ThrowIf(original.IsDying, original);
        var copying = new HierarchyCopy();
        var copy = copying.CopyStructure(original);
        try
        {
            copy.Transform.SetParent(parent, keepWorldPose: false);
            foreach (var (from, to) in copying.components)
                copying.CopyMembers(from, to);
            if (parent is null && original.Transform.Parent is not null)
                (copy.Transform.Position, copy.Transform.Rotation) = (original.Transform.Position, original.Transform.Rotation);
        }
        catch
        {
            // The constructor has already put the copy among the scene's roots, so a half-filled
            // one would stay there.
            copy.DestroyNow();
            throw;
        }

        copy.BringToLife();
        return copy;
    }

    private static bool IsPlainRecord(Type type) =>
        type.GetConstructor(Type.EmptyTypes) is not null && Member.Of(type).Length > 0;

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name) { Layer = original.Layer };
        copy.SetActive(original.IsActive);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // The new object already has a transform: Attach returns that one for its own class
            // and replaces it for a derived kind.
            var twin = copy.Attach(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject).Transform.SetParent(copy.Transform, keepWorldPose: false);
        return copy;
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in Member.Of(from.GetType()))
        {
            if (!member.IsTransient && TryCopy(member.Get(from), out var value))
                member.Assign(to, value);
        }

        return to;
    }

    private bool TryCopy(object? value, out object? copy)
    {
        // The order matters: a noted object must become its twin before the engine object case
        // would share it.
        copy = value switch
        {
            null or string or ValueType => value,
            _ when copies.TryGetValue(value, out var known) => known,
            EngineObject => value,
            IList list => CopyList(list),
            _ when IsPlainRecord(value.GetType()) => CopyRecord(value),
            _ => null,
        };
        // False tells CopyMembers to leave the twin's own value alone, as for a delegate; a null
        // is still carried over.
        return value is null || copy is not null;
    }

    // Noted before it is filled, since its members may lead back to it.
    private object CopyRecord(object record) => CopyMembers(record, copies[record] = Activator.CreateInstance(record.GetType())!);

    private IList CopyList(IList list)
    {
        // A shallow copy already has the right type and count, so each slot can be overwritten by
        // index.
        var copy = list is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(list.GetType(), [list])!;
        for (var i = 0; i < copy.Count; i++)
        {
            // An item that can't be copied becomes null, which keeps the others at their indices.
            TryCopy(list[i], out var item);
            copy[i] = item;
        }

        return copy;
    }
}
