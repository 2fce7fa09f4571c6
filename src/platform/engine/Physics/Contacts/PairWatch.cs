namespace Corvane.Engine;

/// <summary>Turns the pairs of colliders that touch in each step into one call when a pair meets and one when it parts.</summary>
/// <typeparam name="TReceiver">The components that are told.</typeparam>
/// <typeparam name="TNews">What one side is told of the other.</typeparam>
internal abstract class PairWatch<TReceiver, TNews> where TReceiver : class
{
    private Dictionary<(Collider, Collider), (Side, Side)> before = [];
    private Dictionary<(Collider, Collider), (Side, Side)> now = [];

    public void Report()
    {
        foreach (var (pair, sides) in before)
        {
            if (!now.ContainsKey(pair))
                TellBoth(sides, hasMet: false);
        }

        foreach (var (pair, sides) in now)
        {
            if (!before.ContainsKey(pair))
                TellBoth(sides, hasMet: true);
        }

        (before, now) = (now, before);
        now.Clear();
    }

    protected static bool IsListening(Collider collider) =>
        collider.GetComponent<TReceiver>() is not null || collider.JoinedBody?.GetComponent<TReceiver>() is not null;

    /// <summary>Records that two colliders touch in this step, with what each of them would be told.</summary>
    protected void Note(Collider first, Collider second, TNews forFirst, TNews forSecond)
    {
        var pair = first.InstanceId < second.InstanceId ? (first, second) : (second, first);
        var sides = (new Side(first, first.JoinedBody, forFirst), new Side(second, second.JoinedBody, forSecond));
        now.TryAdd(pair, before.GetValueOrDefault(pair, sides));
    }

    protected abstract void Tell(TReceiver receiver, TNews news, bool hasMet);

    private void TellBoth((Side First, Side Second) sides, bool hasMet)
    {
        TellSide(sides.First, hasMet);
        TellSide(sides.Second, hasMet);
    }

    private void TellSide(Side side, bool hasMet)
    {
        var own = side.Collider.SceneObject;
        TellObject(own, side.News, hasMet);
        if (side.Body?.SceneObject is { } whole && !ReferenceEquals(whole, own))
            TellObject(whole, side.News, hasMet);
    }

    private void TellObject(SceneObject target, TNews news, bool hasMet)
    {
        foreach (var component in target.Components)
        {
            if (component is TReceiver receiver && component.IsInEffect)
                Guard.Run(receiver, each => Tell(each, news, hasMet));
        }
    }

    /// <summary>One side as it was at the meeting: the body hears of the parting even if the collider has left it.</summary>
    private readonly record struct Side(Collider Collider, RigidBody? Body, TNews News);
}
