using System.Runtime.InteropServices;

namespace Corvane.Engine;

public partial class Transform
{
    // Walks over the hierarchy recurse; this keeps a runaway script from overflowing the stack.
    private const int MaxDepth = 500;

    private readonly List<Transform> children = [];
    private Transform? parent;

    /// <summary>The transform above, or nil at the top level. Setting it keeps the world pose.</summary>
    [Transient]
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    /// <summary>The topmost ancestor, or this transform itself.</summary>
    public Transform Root => parent?.Root ?? this;

    public int ChildCount => children.Count;

    /// <summary>A view that is good until the children change.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The place among the parent's children, from 0; a place beyond either end is that end.</summary>
    [Transient]
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null)
                return;

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.SceneObject.Notify(Callbacks.ChildrenChanged);
        }
    }

    private int Depth => parent is null ? 0 : parent.Depth + 1;

    private int Height => children.Count == 0 ? 0 : children.Max(static child => child.Height) + 1;

    /// <summary>The child at that place, from 0.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The descendant at a path such as "Body/Arm", active or not, or nil. ".." steps up.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = step switch
            {
                "." => node,
                ".." => node?.parent,
                _ => node?.children.Find(child => child.Name == step),
            };
        }

        return node;
    }

    /// <summary>Whether this is the other transform or lies anywhere below it.</summary>
    public bool IsWithin(Transform ancestor)
    {
        for (var node = this; node is not null; node = node.parent)
        {
            if (ReferenceEquals(node, ancestor))
                return true;
        }

        return false;
    }

    /// <summary>Makes this the last child of another transform, or with nil a top-level object.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(newParent, parent))
            return;

        SceneObject.EnsureNotKept("moved");
        EnsureCanMoveUnder(newParent);
        var (position, worldRotation, scale) = (Position, Rotation, WorldScale);
        var former = Unlink();
        parent = newParent;
        if (parent is null)
            Scenes.Roots.Add(SceneObject);
        else
            parent.children.Add(this);
        MarkStale();

        if (keepWorldPose)
        {
            (Position, Rotation) = (position, worldRotation);
            var relativeScale = scale / (parent?.WorldScale ?? Vector3.One);
            if (relativeScale.IsAllFinite)
                LocalScale = relativeScale;
        }

        SceneObject.RefreshActivity();
        AnnounceNewAncestors();
        former?.SceneObject.Notify(Callbacks.ChildrenChanged);
        parent?.SceneObject.Notify(Callbacks.ChildrenChanged);
    }

    /// <summary>Takes this out of the hierarchy, and gives the former parent, which has not been told yet.</summary>
    internal Transform? Unlink()
    {
        var former = parent;
        parent = null;
        if (former is null)
        {
            // From the end, where the objects are that were made a moment ago to be placed elsewhere.
            Scenes.Roots.RemoveAt(Scenes.Roots.LastIndexOf(SceneObject));
        }
        else
        {
            former.children.Remove(this);
        }

        return former;
    }

    /// <summary>Steps into the pose and the place of the transform that this one replaces.</summary>
    internal void TakeOver(Transform former)
    {
        (localPosition, localRotation, localScale) = (former.localPosition, former.localRotation, former.localScale);
        version = former.version;
        former.MarkStale();
        parent = former.parent;
        parent?.children[former.SiblingIndex] = this;
        children.AddRange(former.children);
        children.ForEach(child => child.parent = this);
        former.children.Clear();
        former.parent = null;
    }

    private void EnsureCanMoveUnder(Transform? newParent)
    {
        ObjectDisposedException.ThrowIf(SceneObject.IsDying, this);
        if (newParent is null)
            return;

        if (newParent.IsDying || newParent.SceneObject.IsDying)
            throw new ArgumentException($"\"{Name}\" cannot be placed under a destroyed object.");
        if (newParent.IsWithin(this))
            throw new ArgumentException($"\"{Name}\" cannot be placed under itself.");
        if (newParent.Depth + Height >= MaxDepth)
            throw new ArgumentException($"Objects cannot be nested more than {MaxDepth} deep.");
    }

    private void AnnounceNewAncestors()
    {
        SceneObject.Notify(Callbacks.ParentChanged);
        for (var i = 0; i < children.Count; i++)
            children[i].AnnounceNewAncestors();
    }
}
