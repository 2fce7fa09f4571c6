namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>
    /// Whether the top of a collider of the water layer, a trigger or not, lies at most 1 unit above the point.
    /// </summary>
    public static bool IsInWater(Vector3 pos) =>
        Physics.CastRay(pos + Vector3.Up, Vector3.Down, 1, KVDefine.waterMaskLayer, TriggerHits.Include) is not null;

    /// <summary>Makes a ball-shaped trigger that calls the functions when an avatar enters and leaves it.</summary>
    public static void CreateEventTriger(string name, Vector3 pos, float r, LuaFunction? funcEnter, LuaFunction? funcExit)
    {
        (pos, r) = (Finite.Check(pos, nameof(pos)), Finite.Check(r, nameof(r)));
        var trigger = new SceneObject(name) { Layer = Math.Max(0, Layers.IndexOf("IgnoreCameraCollision")) };
        trigger.Transform.Position = pos;

        var ball = trigger.AddComponent<SphereCollider>();
        (ball.Radius, ball.IsTrigger) = (r, true);
        var callback = trigger.AddComponent<CorvaneColliderCallback>();
        callback.SetEnterCallback(funcEnter);
        callback.SetExitCallback(funcExit);
    }

    /// <summary>Whether the controller's last move touched any of these places: sides 1, above 2, below 4.</summary>
    public static bool IsCollisionFlags(CharacterController controller, CollisionFlags tarFlag) =>
        (controller.CollisionFlags & tarFlag) != 0;
}
