using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>
/// A name board that places itself. It belongs on an object above the board object, which it deactivates when that is
/// out of range. Writing a field skips what the setter of the same name does besides.
/// </summary>
[ScriptType(AllMembers = true)]
public sealed class BillBoardManager : Component
{
    private static readonly Vector3 OffScreenPosition = new(2000, 2000, 0);
    private static Material? newMaterial;

    /// <summary>Whether one unit of the board covers one pixel at any distance.</summary>
    public bool KeepScale;

    /// <summary>Whether the board is drawn over the scene instead of in it.</summary>
    public bool AlwaysOnTop;

    /// <summary>Whether the content is clipped to <see cref="Size"/>.</summary>
    public bool ClipChild;

    public Vector2 Size = Vector2.One;

    /// <summary>Is kept for the scripts; placement does not use it.</summary>
    public Vector3 Offset;

    /// <summary>From the target's position to the board's.</summary>
    public Vector3 WorldSpaceOffset;

    /// <summary>The board is hidden while the camera is farther away; never, with 0 or less.</summary>
    public float MaxDisplayDistance = 20;

    /// <summary>The rectangle that holds the board's content and clips it.</summary>
    public Transform? Mask2D;

    /// <summary>Is kept for the scripts; placement does not use it.</summary>
    public Quaternion rotation = Quaternion.Identity;

    public SceneObject? TargetObject;
    public Canvas? canvas;
    public SceneObject? billboardObj;

    // On top, the content wanders over the screen; back in the world it must return to its place on the board.
    private Vector2? placeOnBoard;

    public void SetAlwaysOnTop(bool alwaysOnTop)
    {
        AlwaysOnTop = alwaysOnTop;
        if (canvas != null)
        {
            (canvas.Mode, canvas.SortingOrder) = alwaysOnTop ? (CanvasMode.Overlay, -1) : (CanvasMode.World, 0);
            canvas.Enabled = true;
        }

        if (!alwaysOnTop && placeOnBoard is { } place && Mask2D is InterfaceRectangle content)
            (content.LocalPosition, content.AnchoredPosition, placeOnBoard) = (Vector3.Zero, place, null);
        SetKeepScale(KeepScale);
    }

    public void SetKeepScale(bool keepScale)
    {
        KeepScale = keepScale;
        if (!keepScale && billboardObj != null)
            billboardObj.Transform.LocalScale = NameBoards.Scale;
    }

    public void SetSize(Vector2 size)
    {
        Size = size;
        (Mask2D as InterfaceRectangle)?.SizeDelta = size;
    }

    public void SetClipChild(bool clipChild)
    {
        ClipChild = clipChild;
        Mask2D?.GetComponent<RectangularClip>()?.Enabled = clipChild;
    }

    public void SetOffset(Vector3 offset) => Offset = offset;

    public void SetWorldSpaceOffset(Vector3 worldSpaceOffset) => WorldSpaceOffset = worldSpaceOffset;

    public void SetMaxDisplayDistance(float maxDisplayDistance) => MaxDisplayDistance = maxDisplayDistance;

    public void SetTargetObject(SceneObject? targetObject) => TargetObject = targetObject;

    /// <summary>Places the board for a camera; each frame this is done for the main one.</summary>
    public void BillBoardUpdate(Camera? _camera)
    {
        if (billboardObj == null || Mask2D == null || TargetObject == null || _camera == null)
            return;

        var anchor = TargetObject.Transform.Position + WorldSpaceOffset;
        if (AlwaysOnTop)
        {
            canvas?.CoverScreen();
            placeOnBoard ??= (Mask2D as InterfaceRectangle)?.AnchoredPosition;
            Mask2D.Position = _camera.WorldToScreen(anchor) is { Z: > 0 } onScreen ? onScreen : OffScreenPosition;
        }
        else
        {
            NameBoards.Face(billboardObj.Transform, anchor, _camera);
            if (KeepScale)
                billboardObj.Transform.LocalScale = new Vector3(GetScreenScale(anchor, _camera));
        }

        // A board that comes back into range shows where it now belongs.
        CheckDistance(anchor, billboardObj, _camera);
    }

    protected override void OnFirstFrame()
    {
        SetAlwaysOnTop(AlwaysOnTop);
        SetSize(Size);
        SetClipChild(ClipChild);
        if (billboardObj?.Transform.Find("Text")?.GetComponent<Text>() is { } text)
            NameBoards.Raise(text, ref newMaterial);
    }

    // After the frame, the camera and the target have both moved.
    protected override void OnAfterFrame() => BillBoardUpdate(Camera.Main);

    /// <summary>The units of the world that one pixel covers at a position.</summary>
    private static float GetScreenScale(Vector3 position, Camera camera)
    {
        var depth = Vector3.Dot(position - camera.Transform.Position, camera.Transform.Forward);
        var halfHeight = camera.IsOrthographic
            ? camera.OrthographicSize
            : MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2)) * depth;
        return 2 * halfHeight / camera.PixelHeight;
    }

    private void CheckDistance(Vector3 billPos, SceneObject billObj, Camera _camera) =>
        NameBoards.Show(billObj, NameBoards.IsInRange(billPos, _camera, MaxDisplayDistance));
}
