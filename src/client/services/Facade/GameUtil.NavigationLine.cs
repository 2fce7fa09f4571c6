namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>
    /// Call it every frame: stretches the line from the avatar to the target and scrolls its texture.
    /// True while the two are 2 units or more apart.
    /// </summary>
    public static bool SetNavLineRander(Transform line, Transform avatar, Transform target) =>
        Game.SetLinePos(line, avatar, target);
}
