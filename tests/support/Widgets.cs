using Corvane.Engine.UI;

namespace Corvane.Testing;

/// <summary>Builds bare interface objects.</summary>
public static class Widgets
{
    /// <summary>An overlay canvas whose units are the screen's pixels.</summary>
    public static Canvas Overlay() => new SceneObject("Canvas").AddComponent<Canvas>();

    /// <summary>Adds a child with a component, centred in its parent but for the offset.</summary>
    public static T Add<T>(this Component parent, float width = 100, float height = 100, float x = 0, float y = 0)
        where T : Component, new()
    {
        var child = new SceneObject(typeof(T).Name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rectangle = child.AddComponent<InterfaceRectangle>();
        (rectangle.SizeDelta, rectangle.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        return child.GetOrAddComponent<T>();
    }

    /// <summary>Adds a child with an image, which the pointer can hit, and a component.</summary>
    public static T AddControl<T>(this Component parent, float width = 100, float height = 100, float x = 0, float y = 0)
        where T : Component, new() => parent.Add<Image>(width, height, x, y).SceneObject.AddComponent<T>();

    public static InputField AddInputField<TLabel>(this Component parent, float y = 0) where TLabel : Text, new()
    {
        var field = parent.AddControl<InputField>(200, 40, 0, y);
        field.Label = field.Add<TLabel>(200, 40);
        field.Label.Wrap = false;
        field.Caret = field.Label.Add<Image>(2, 30).Rectangle;
        field.Highlight = field.Label.Add<Image>(0, 30).Rectangle;
        return field;
    }

    /// <summary>
    /// A clipped scroll view whose content begins at its top left: in the view itself, or in a viewport that leaves a
    /// margin on every side.
    /// </summary>
    public static ScrollView AddScrollView(
        this Component parent, Vector2 size, Vector2 contentSize, bool vertical = true, float margin = 0)
    {
        var view = parent.AddControl<ScrollView>(size.X, size.Y);
        Component viewport = view;
        if (margin > 0)
        {
            viewport = view.Add<InterfaceRectangle>();
            viewport.Name = "Viewport";
            ((InterfaceRectangle)viewport).Fill(margin);
        }

        viewport.SceneObject.AddComponent<RectangularClip>();
        view.Content = viewport.Add<InterfaceRectangle>(contentSize.X, contentSize.Y);
        (view.Content.Anchor, view.Content.Pivot) = (Vector2.UnitY, Vector2.UnitY);
        (view.Vertical, view.Horizontal) = (vertical, !vertical);
        return view;
    }
}
