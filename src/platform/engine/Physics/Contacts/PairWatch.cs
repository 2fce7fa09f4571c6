namespace Corvane.Engine;

/// <summary>Turns the pairs of colliders that touch in each step into one call when a pair meets and one when it parts.</summary>
/// <typeparam name="TReceiver">The components that are told.</typeparam>
/// <typeparam name="TNews">What one side is told of the other.</typeparam>
internal abstract class PairWatch<TReceiver, TNews> where TReceiver : class
{
    private Dictionary<(Collider, Collider), (TNews, TNews)> before = [];
    private Dictionary<(Collider, Collider), (TNews, TNews)> now = [];

    public void Report()
    {
        foreach (var (pair, news) in before)
        {
            if (!now.ContainsKey(pair))
                TellBoth(pair, news, hasMet: false);
        }

        foreach (var (pair, news) in now)
        {
            if (!before.ContainsKey(pair))
                TellBoth(pair, news, hasMet: true);
        }

        (before, now) = (now, before);
        now.Clear();
    }

    protected static bool IsListening(Collider collider) =>
        collider.GetComponent<TReceiver>() is not null || collider.JoinedBody?.GetComponent<TReceiver>() is not null;

    /// <summary>Records that two colliders touch in this step, with what each of them would be told.</summary>
    protected void Note(Collider first, Collider second, TNews forFirst, TNews forSecond)
    {
        var (pair, news) = first.InstanceId < second.InstanceId
            ? ((first, second), (forFirst, forSecond))
            : ((second, first), (forSecond, forFirst));
        now.TryAdd(pair, before.GetValueOrDefault(pair, news));
    }

    protected abstract void Tell(TReceiver receiver, TNews news, bool hasMet);

    private void TellBoth((Collider First, Collider Second) pair, (TNews First, TNews Second) news, bool hasMet)
    {
        TellSide(pair.First, news.First, hasMet);
        TellSide(pair.Second, news.Second, hasMet);
    }

    private void TellSide(Collider collider, TNews news, bool hasMet)
    {
        var bodyObject = collider.JoinedBody?.SceneObject;
        TellObject(collider.SceneObject, news, hasMet);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, collider.SceneObject))
            TellObject(bodyObject, news, hasMet);
    }

    private void TellObject(SceneObject target, TNews news, bool hasMet)
    {
        foreach (var component in target.Components)
        {
            if (component is TReceiver receiver && component.IsInEffect)
                Guard.Run(receiver, each => Tell(each, news, hasMet));
        }
    }
}
