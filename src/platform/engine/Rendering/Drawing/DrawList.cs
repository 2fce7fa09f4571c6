using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>What is to be drawn in one picture. The meshes are read when it is drawn, not when they are added.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    public void Add(in DrawItem item)
    {
        if (item.Mesh is { IsDestroyed: false, TriangleCount: > 0 } && !item.Material.IsDestroyed)
            items.Add(item);
    }

    public void Clear() => items.Clear();
}
