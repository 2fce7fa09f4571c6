/*
 * Chains pooled nodes in order of arrival. AddLast hands its node to the caller, who keeps it so
 * that Remove can unlink it without a search. Remove returns the node to the pool for a later
 * AddLast to take, so a node must not be used once it is removed.
 */
namespace Corvane.Client;

/// <summary>A doubly linked list that reuses its nodes.</summary>
public sealed class SimpleLinkList<T>
{
    private readonly SimpleObjectPool<Node<T>> pool = new();
    private int index;

    public Node<T>? first { get; private set; }

    public Node<T>? last { get; private set; }

    public int Count { get; private set; }

    public Node<T> AddLast(T data)
    {
        // Numbers start at 1, since 0 marks a node outside a list.
        var node = pool.GetObject()!;
        (node.data, node.previousNode, node.index) = (data, last, ++index);
        if (last is null)
        {
            first = node;
            EngineConsole.Info("first add ");
        }
        else
        {
            last.nextNode = node;
        }

        last = node;
        Count++;
        return node;
    }

    /// <summary>The node must be one of this list's.</summary>
    public void Remove(Node<T> node)
    {
        if (Count == 0)
            return;

        // The neighbours are joined and both ends moved while the node still has its links,
        // because Invalidate clears them.
        node.previousNode?.nextNode = node.nextNode;
        node.nextNode?.previousNode = node.previousNode;
        first = node == first ? node.nextNode : first;
        last = node == last ? node.previousNode : last;
        node.Invalidate();
        pool.Release(node);
        Count--;
    }

    public void Clear()
    {
        EngineConsole.Info(" remove all = " + Count);
        while (first is not null)
            Remove(first);
        index = 0;
    }

    public Node<T>? NextNode(Node<T> n) => n.nextNode;

    public Node<T>? PreviousNode(Node<T> n) => n.previousNode;
}
