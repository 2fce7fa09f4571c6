/*
 * Keeps a canvas's mesh up to date while rebuilding it as rarely as possible. Refresh compares the
 * settings and the recorded nodes with the present ones, and only on a difference walks the tree
 * again and refills the CanvasMesh. Whatever the comparison does not cover, such as a changed
 * tint, must be announced through Invalidate. Submit draws what the last Refresh built.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine.UI;

/// <summary>
/// Gathers the graphics of a canvas into one mesh: in pixels for an overlay, and in the canvas's own space for a world
/// canvas, which can therefore move without being rebuilt.
/// </summary>
internal sealed class CanvasBatcher
{
    private readonly CanvasMesh mesh = new();
    private readonly List<Node> nodes = [];
    private Setting? builtFor;

    public int BuildCount { get; private set; }

    public void Invalidate() => builtFor = null;

    public void Refresh(Canvas canvas)
    {
        var (root, isOverlay) = (canvas.Transform, canvas.IsOverlay);
        // The root's version counts only for an overlay, because only there is the root's own
        // matrix part of the vertices. The glyph generation is read before gathering, so if the
        // atlas starts afresh during the build, the next Refresh sees a difference and builds
        // again.
        var setting = new Setting(isOverlay, canvas.ScaleFactor, GlyphAtlas.Generation, isOverlay ? root.Version : 0);
        if (builtFor == setting && !HasAnyNodeChanged())
            return;

        builtFor = setting;
        BuildCount++;
        nodes.Clear();
        mesh.Begin();
        Gather(root, isOverlay ? root.LocalToWorld : Matrix4x4.Identity, clip: null, setting);
        mesh.End();
    }

    public void Submit(DrawList list, in Matrix4x4 matrix) => mesh.Submit(list, matrix);

    public void Release() => mesh.Release();

    /// <summary>
    /// The result is upright even for a rotated rectangle: it is the box around the four
    /// transformed corners, so it can be larger than the rectangle itself.
    /// </summary>
    private static Rect Around(InterfaceRectangle rectangle, in Matrix4x4 toCanvas)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < 4; i++)
        {
            var corner = Vector2.Transform(rectangle.Corner(i), toCanvas);
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        return Rect.Between(min, max);
    }

    private bool HasAnyNodeChanged()
    {
        var all = CollectionsMarshal.AsSpan(nodes);
        for (var i = 0; i < all.Length; i++)
        {
            // The first is the canvas itself, whose pose is not in the mesh.
            if (all[i].Graphic?.Picture != all[i].Picture || (i > 0 && all[i].Pose != Pose.Of(all[i].Transform)))
                return true;
        }

        return false;
    }

    private void Gather(Transform node, Matrix4x4 toCanvas, Rect? clip, in Setting setting)
    {
        if (node.GetComponent<RectangularClip>() is { Enabled: true } clipping)
        {
            var own = Around(clipping.Rectangle, toCanvas);
            clip = clip?.Intersect(own) ?? own;
        }

        var graphic = node.GetComponent<Graphic>() is { IsInEffect: true } shown ? shown : null;
        // A node is recorded even when it shows no graphic, since moving it also moves the
        // graphics below it. Parents are added before their children, which puts children on top.
        nodes.Add(new Node(node, Pose.Of(node), graphic, graphic?.Picture));
        if (graphic is not null)
            mesh.Add(graphic, setting.ScaleFactor, toCanvas, clip, setting.IsOverlay);

        foreach (var child in node.Children)
        {
            // Vectors are rows here, so the child's own matrix comes first. With a parent that
            // doubles and shifts by 5, a child at x = 10 lands at 25.
            if (Canvas.Continues(child))
                Gather(child, Pose.Of(child).Matrix * toCanvas, clip, setting);
        }
    }

    private readonly record struct Setting(bool IsOverlay, float ScaleFactor, int Glyphs, uint RootVersion);

    private readonly record struct Node(Transform Transform, Pose Pose, Graphic? Graphic, Texture? Picture);

    private readonly record struct Pose(Transform? Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public Matrix4x4 Matrix =>
            (Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation)) with { Translation = Position };

        public static Pose Of(Transform node) => new(node.Parent, node.LocalPosition, node.LocalRotation, node.LocalScale);
    }
}
