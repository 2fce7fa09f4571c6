namespace Corvane.Client;

/// <summary>Keeps a line stretched from an avatar to a goal, with its texture running towards the goal.</summary>
internal sealed class GuideLine
{
    private const float HeightOnAvatar = 0.6f;
    private const float RestartOffset = 100;

    private Vector2 offsetV2 = Vector2.One;

    /// <summary>Returns the line's length.</summary>
    public float Update(LineRenderer line, Material? material, Vector3 avatar, Vector3 goal, float seconds)
    {
        var start = avatar + Vector3.Up * HeightOnAvatar;
        line.PointCount = Math.Max(line.PointCount, 2);
        line.SetPoint(0, start);
        line.SetPoint(1, goal);
        offsetV2.X = offsetV2.X < seconds ? RestartOffset : offsetV2.X - seconds;
        material?.SetTextureOffset(Material.MainTextureName, offsetV2);
        return Vector3.Distance(start, goal);
    }
}
