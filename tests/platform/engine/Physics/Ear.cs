/*
 * Records trigger and collision events as short strings in the order they arrive, so that tests
 * can compare them as a list.
 */
namespace Corvane.Engine.Tests;

/// <summary>Notes the triggers and collisions of its object.</summary>
internal sealed class Ear : Component, ITriggerReceiver, ICollisionReceiver
{
    public List<string> Heard { get; } = [];

    /// <summary>
    /// Set only when a collision begins, so it can still be read after that collision has ended.
    /// </summary>
    public CollisionRecord? Last { get; private set; }

    public void OnTriggerEntered(Collider other) => Heard.Add($"entered {other.Name}");

    public void OnTriggerLeft(Collider other) => Heard.Add($"left {other.Name}");

    public void OnCollisionBegan(CollisionRecord collision) => Heard.Add($"began {(Last = collision).SceneObject.Name}");

    public void OnCollisionEnded(CollisionRecord collision) => Heard.Add($"ended {collision.SceneObject.Name}");
}
