/*
 * Turns a list of items into a sorted list of places, each holding the index of its item. One
 * method serves pictures, the other shadow maps; both drop what the frustum does not touch. The
 * result is a view of the one list that both refill, so it holds only until the next call on the
 * same object.
 */
using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>Picks the items that a picture shows and puts them in the order in which to draw them.</summary>
internal sealed class DrawOrder
{
    // Ground and walls lie behind most other things; drawn last, their hidden pixels are never shaded.
    private const float BackdropSize = 30;

    private readonly List<Place> places = [];

    public ReadOnlySpan<Place> OfVisible(ReadOnlySpan<DrawItem> items, in Frustum frustum, Vector3 eye)
    {
        places.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var bounds = item.Mesh.Bounds.Transformed(item.Matrix);
            if (!frustum.Touches(bounds))
                continue;

            var queue = item.Material.RenderQueue;
            // The squared distance sorts just as the distance does, and saves a square root.
            var distance = Vector3.DistanceSquared(item.Matrix.Translation, eye);
            var isBackdrop = bounds.Size.LengthSquared() > BackdropSize * BackdropSize;
            // Transparent items go from far to near: at 9 and 2 units they get -81 and -4, so the
            // farther comes first. Opaque ones are grouped by material and mesh, and only within a
            // group go from near to far. Bit 62 lies above both ids and puts backdrops last in
            // their queue.
            places.Add(queue > RenderQueue.LastOpaque
                ? new Place(queue, Batch: 0, -distance, i)
                : new Place(queue, BatchOf(item) | (isBackdrop ? 1L << 62 : 0), distance, i));
        }
        return Sorted();
    }

    public ReadOnlySpan<Place> OfCasters(ReadOnlySpan<DrawItem> items, in Frustum frustum)
    {
        places.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item is { CastsShadows: true, Material.RenderQueue: <= RenderQueue.LastOpaque }
                && frustum.Touches(item.Mesh.Bounds.Transformed(item.Matrix)))
            {
                // All casters are drawn with one material, so only the mesh is worth grouping by.
                places.Add(new Place(Queue: 0, item.Mesh.InstanceId, Distance: 0, i));
            }
        }
        return Sorted();
    }

    /// <summary>
    /// The material counts first, then the mesh: ids 2 and 5 give 2 * 2^31 + 5.
    /// </summary>
    private static long BatchOf(in DrawItem item) => (long)item.Material.InstanceId << 31 | (uint)item.Mesh.InstanceId;

    private ReadOnlySpan<Place> Sorted()
    {
        var span = CollectionsMarshal.AsSpan(places);
        span.Sort();
        return span;
    }

    /// <summary>Where the item of that index stands in the order.</summary>
    public readonly record struct Place(int Queue, long Batch, float Distance, int Index) : IComparable<Place>
    {
        /// <summary>
        /// The index settles ties, so equal items keep the order in which they were collected.
        /// </summary>
        public int CompareTo(Place other) =>
            Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : Batch != other.Batch ? Batch.CompareTo(other.Batch)
            : Distance != other.Distance ? Distance.CompareTo(other.Distance)
            : Index.CompareTo(other.Index);
    }
}
