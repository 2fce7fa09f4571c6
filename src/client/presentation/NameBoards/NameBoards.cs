using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>What registered boards and component boards have in common.</summary>
internal static class NameBoards
{
    /// <summary>A hundred of a board's units make one of the world's.</summary>
    public static readonly Vector3 Scale = new(0.01f);

    public static bool IsInRange(Vector3 anchor, Camera camera, float maxDistance) =>
        maxDistance <= 0 || Vector3.Distance(camera.Transform.Position, anchor) <= maxDistance;

    public static void Face(Transform board, Vector3 anchor, Camera camera) =>
        (board.Position, board.Rotation) = (anchor, camera.Transform.Rotation);

    public static void Show(SceneObject board, bool shown)
    {
        if (board.IsActive != shown)
            board.SetActive(shown);
    }

    /// <summary>Has a graphic drawn after the scene's transparent things, with a material that is made on first need.</summary>
    public static void Raise(Graphic graphic, ref Material? raised)
    {
        if (raised == null)
            raised = new Material(graphic.Material) { RenderQueue = RenderQueue.Transparent + 1 };
        graphic.Material = raised;
    }
}
