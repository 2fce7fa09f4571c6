namespace Corvane.Client;

/// <summary>The start component of the first scene.</summary>
public sealed class LoginLogic : Component
{
    protected override void OnFirstFrame()
    {
        CorvaneGameManager.Init();
        GameUtil.IsOpenKawaseBlur(false);
    }
}
