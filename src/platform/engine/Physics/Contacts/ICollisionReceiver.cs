namespace Corvane.Engine;

/// <summary>A component that hears of the collisions of its object's colliders, or of its object's rigid body.</summary>
public interface ICollisionReceiver
{
    void OnCollisionBegan(CollisionRecord collision);

    /// <summary>Gets the record of the beginning again; also when the other collider has been destroyed.</summary>
    void OnCollisionEnded(CollisionRecord collision);
}
