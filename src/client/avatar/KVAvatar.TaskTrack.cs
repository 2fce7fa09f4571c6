namespace Corvane.Client;

public sealed partial class KVAvatar
{
    private readonly GuideLine taskTrack = new();

    /// <summary>Whether the task track, a moving line from the avatar to a goal, is kept up to date.</summary>
    [ScriptMember]
    public bool isTaskTrack { get; set; }

    [ScriptMember]
    public LineRenderer? lineTaskTrack { get; set; }

    [ScriptMember]
    public Material? lineMaterial { get; set; }

    /// <summary>Where the task track leads.</summary>
    [ScriptMember]
    public Transform? lineTarget { get; set; }

    /// <summary>Takes an object's line renderer as the task track, and its parent as the goal.</summary>
    [ScriptMember]
    public void LoadTaskTrack(SceneObject obj)
    {
        lineTaskTrack = obj.RequireComponent<LineRenderer>();
        lineMaterial = lineTaskTrack.Material;
        lineTarget = obj.Transform.Parent;
    }

    [ScriptMember]
    public void SetTaskTrack(bool isOpen) => isTaskTrack = isOpen;

    private void UpdateTaskTrack(float seconds)
    {
        if (isTaskTrack && lineTaskTrack != null && lineTarget != null)
            taskTrack.Update(lineTaskTrack, lineMaterial, transform.Position, lineTarget.Position, seconds);
    }
}
