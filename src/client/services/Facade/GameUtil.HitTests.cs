using Corvane.Engine.UI;

namespace Corvane.Client;

public sealed partial class GameUtil
{
    private const int BottomLeftCorner = 0;
    private const int TopRightCorner = 2;

    /// <summary>A rectangle's bottom-left corner in the world or, with isNeedTrans, in the main camera's picture.</summary>
    public static Vector3 GetUIPosINScreen(InterfaceRectangle rf, bool isNeedTrans) =>
        CornerOf(rf, BottomLeftCorner, isNeedTrans);

    /// <summary>The span from a rectangle's bottom left to its top right, in the world or in the main camera's picture.</summary>
    public static Vector3 GetUISizeInScreen(InterfaceRectangle rf, bool isNeedTrans) =>
        CornerOf(rf, TopRightCorner, isNeedTrans) - CornerOf(rf, BottomLeftCorner, isNeedTrans);

    /// <summary>Whether a point of the screen lies inside a rectangle of an overlay.</summary>
    public static bool IsUi(InterfaceRectangle rect, Vector2 screenPoint) => rect.ContainsScreenPoint(screenPoint);

    /// <summary>The object of one canvas that the pointer would hit at a point of the screen, or nil.</summary>
    public static SceneObject? GetOverUI(SceneObject canvas, Vector2 screenPoint) =>
        canvas.RequireComponent<Canvas>().RayCast(screenPoint)?.SceneObject;

    /// <summary>A point of the screen in the own space of a rectangle of an overlay; (0, 0) when it has no place there.</summary>
    public static Vector2 ScreenPointToLocalPointInRectangle(InterfaceRectangle targetRect, Vector3 pos) =>
        targetRect.TryScreenToLocal(pos.XY, camera: null, out var local) ? local : Vector2.Zero;

    /// <summary>Whether the pointer would hit the interface, on any canvas, at a point of the screen.</summary>
    public static bool IsPointerOverGameObject(Vector2 mousePosition) => EventSystem.RayCast(mousePosition) != null;

    /// <summary>
    /// The middle, in the world, of the last character that a text shows; the text's pivot when it shows none.
    /// Neither the canvas nor charIndex has a say.
    /// </summary>
    public static Vector3 GetPosAtText(Canvas? canvas, Text text, int charIndex) => text.Transform.ToWorldPoint(
        text.Generator.Vertices is [.., var topLeft, _, var bottomRight, _]
            ? (topLeft.Position + bottomRight.Position) / 2
            : Vector3.Zero);

    /// <summary>The same point as <see cref="GetPosAtText"/>, wherever the fragment stands.</summary>
    public static Vector3 GetPosAtTextStr(Canvas? canvas, Text text, string? strFragment) => GetPosAtText(canvas, text, 0);

    private static Vector3 CornerOf(InterfaceRectangle rectangle, int corner, bool isOnScreen) =>
        isOnScreen ? Camera.RequireMain().WorldToScreen(rectangle.WorldCorner(corner)) : rectangle.WorldCorner(corner);
}
