namespace Corvane.Client.Tests;

/// <summary>An avatar on a floor, ticked by the scripts, to whom it is the global <c>avatar</c>.</summary>
public abstract class AvatarTest : ClientTest
{
    protected readonly BoxCollider floor;
    protected readonly KVAvatar avatar;

    protected AvatarTest(TestContent? content = null)
        : base(content)
    {
        Scenes.AllObjects().Where(each => each.GetComponent<Collider>() is not null).ToList().ForEach(each => each.DestroyNow());
        floor = Props.Floor();
        avatar = new KVAvatar("tester", Props.Figure(Vector3.Zero)) { OpenDynamicState = true };
        Lua.SetGlobal("avatar", avatar);
        Step(5);
        Run("raisedEvents = {}");
    }

    protected RigidBody Body => avatar.rigidbody;

    /// <summary>Runs frames of one physics step each.</summary>
    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Run("avatar:FixedUpdate()");
            base.Step();
            Run("avatar:Update(0.02)");
        }
    }

    protected void StepTo(PlayerActionStatus status)
    {
        for (var i = 0; i < 1000 && avatar.state != status; i++)
            Step();
        Assert.Equal(status, avatar.state);
    }
}
