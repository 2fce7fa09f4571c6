namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    private const float ArrivalDistance = 2;

    private readonly GuideLine navigationLine = new();

    /// <summary>Updates the navigation line; false once the avatar has arrived.</summary>
    public bool SetLinePos(Transform line, Transform avatar, Transform target)
    {
        var renderer = line.SceneObject.RequireComponent<LineRenderer>();
        var distance = navigationLine.Update(renderer, renderer.Material, avatar.Position, target.Position, Time.Delta);
        return distance >= ArrivalDistance;
    }
}
