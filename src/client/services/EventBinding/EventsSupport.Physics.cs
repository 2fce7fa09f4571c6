/*
 * Passes trigger and collision events of the object on to the handlers that EventBind sets. Each
 * Init method fills one field, the matching receiver method invokes it, and an event whose field
 * is null is dropped. The fields are cleared in OnDestroyed, in the other half of the class.
 */
namespace Corvane.Client;

public sealed partial class EventsSupport : ITriggerReceiver, ICollisionReceiver
{
    private Action<SceneObject>? onTriggerEnter;
    private Action<SceneObject>? onTriggerExit;
    private Action<CollisionRecord>? onCollisionEnter;
    private Action<CollisionRecord>? onCollisionExit;

    /// <summary>The handler gets the other object.</summary>
    public void InitTriggerEnterHandler(Action<SceneObject>? handler) => onTriggerEnter = handler;

    /// <summary>The handler gets the other object, or nil when that has left by being destroyed.</summary>
    public void InitTriggerExitHandler(Action<SceneObject>? handler) => onTriggerExit = handler;

    /// <summary>
    /// Trigger handlers get just the other object, but collision handlers get the whole record.
    /// Passing null here stops the calls.
    /// </summary>
    public void InitCollisionEnterHandler(Action<CollisionRecord>? handler) => onCollisionEnter = handler;

    public void InitCollisionExitHandler(Action<CollisionRecord>? handler) => onCollisionExit = handler;

    void ITriggerReceiver.OnTriggerEntered(Collider other) => onTriggerEnter?.Invoke(other.SceneObject);

    void ITriggerReceiver.OnTriggerLeft(Collider other) => onTriggerExit?.Invoke(other.SceneObject);

    void ICollisionReceiver.OnCollisionBegan(CollisionRecord collision) => onCollisionEnter?.Invoke(collision);

    void ICollisionReceiver.OnCollisionEnded(CollisionRecord collision) => onCollisionExit?.Invoke(collision);
}
