namespace Corvane.Engine;

/// <summary>
/// A component that hears of overlaps between a trigger and another collider. It may sit on either collider's object
/// or on that of its rigid body.
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEntered(Collider other);

    /// <summary>Also called when the other collider has been switched off or destroyed.</summary>
    void OnTriggerLeft(Collider other);
}
