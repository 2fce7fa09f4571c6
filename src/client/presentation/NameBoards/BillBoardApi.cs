using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>Hangs boards over objects. They face the camera, and hide when it is far away.</summary>
[ScriptType]
public sealed class BillBoardApi
{
    private static BillBoardServer Server => BillBoardServer.Instance;

    /// <summary>Keeps a board at an offset from an object, while the camera is within the distance (always, with 0).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void CreateBillBoard(SceneObject? followObj, SceneObject? billBoardObj, Vector3 worldOffset, float distance)
    {
        if (billBoardObj == null)
            return;
        if (followObj == null)
            throw new ArgumentException("A name board needs an object to follow.");

        Finite.Check(worldOffset);
        Server.Add(new BillBoardInfo(followObj, billBoardObj) { worldOffset = worldOffset, MaxDisplayDistance = distance });
    }

    [ScriptMember(AcceptsDestroyed = true)]
    public static void ChangeDisplayDistance(SceneObject? billBoardObj, float distance) =>
        Server.Find(billBoardObj)?.MaxDisplayDistance = distance;

    [ScriptMember(AcceptsDestroyed = true)]
    public static void ChangeBillBoardWorldOffset(SceneObject? billBoardObj, Vector3 worldOffset) =>
        Server.Find(billBoardObj)?.worldOffset = Finite.Check(worldOffset);

    /// <summary>Has a text drawn after the scene's transparent things.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void ImproveTextRenderQueue(Text? text) => Server.ImproveRenderQueue(text);

    /// <summary>Has an image drawn after the scene's transparent things.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void ImproveImageRenderQueue(Image? image) => Server.ImproveRenderQueue(image);

    /// <summary>Stops placing a board; the board itself stays as it is.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void RemoveBillBoard(SceneObject? billBoardObj) => Server.Remove(billBoardObj);

    [ScriptMember]
    public static void RemoveAllBillBoard() => Server.Clear();
}
