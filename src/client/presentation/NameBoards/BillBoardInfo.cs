namespace Corvane.Client;

/// <summary>A registered name board, and the object over which it hangs.</summary>
public sealed class BillBoardInfo(SceneObject followObj, SceneObject billBoardObj)
{
    /// <summary>From the followed object's position to the board's.</summary>
    public Vector3 worldOffset;

    /// <summary>The board is hidden while the camera is farther away; never, with 0 or less.</summary>
    public float MaxDisplayDistance = 20;

    public SceneObject TargetObject { get; } = followObj;

    public Transform targetTran => TargetObject.Transform;

    public SceneObject billboardObj { get; } = billBoardObj;

    public Transform billBoardTran => billboardObj.Transform;
}
