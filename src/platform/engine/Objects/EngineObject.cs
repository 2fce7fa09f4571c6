using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>
/// Anything that the engine can destroy: a scene object, a component or an asset. Once destroyed it equals null.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public abstract class EngineObject : IDestroyable
{
    private static int lastInstanceId;

    /// <summary>A number that no other object has.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    [Transient]
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment when destruction begins, so also during the last callbacks.</summary>
    internal bool IsDying { get; private set; }

    public static bool operator ==(EngineObject? left, EngineObject? right) => ReferenceEquals(Living(left), Living(right));

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Destroys the object at the end of the frame, or after a delay in seconds of scaled time.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void Destroy(float delay = 0)
    {
        EnsureDestructible();
        Destruction.Schedule(this, delay);
    }

    /// <summary>Destroys the object before returning.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public void DestroyNow()
    {
        if (IsDying)
            return;

        EnsureDestructible();
        IsDying = true;
        TearDown();
        IsDestroyed = true;
    }

    // Identity, unlike ==, outlasts destruction: a destroyed key must still be found in order to be removed.
    public sealed override bool Equals([NotNullWhen(true)] object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().Name})";

    /// <summary>Called once, as the object is destroyed.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private protected virtual void EnsureDestructible()
    {
    }

    private protected virtual void TearDown() => Guard.Run(this, static self => self.OnDestroyed());

    private static EngineObject? Living(EngineObject? value) => value is { IsDestroyed: false } ? value : null;
}
