namespace Corvane.Client;

/// <summary>Stretches a line between two nodes, as long as the second is active.</summary>
public sealed class LineTool : Component
{
    public LineRenderer line = null!;
    public Transform startPoint = null!;
    public Transform endPoint = null!;

    protected override void OnFrame()
    {
        if (!endPoint.SceneObject.IsActive)
            return;

        line.SetPoint(0, startPoint.Position);
        line.SetPoint(1, endPoint.Position);
    }
}
