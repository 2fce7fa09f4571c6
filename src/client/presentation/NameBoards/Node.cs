namespace Corvane.Client;

/// <summary>A link of a <see cref="SimpleLinkList{T}"/>.</summary>
public sealed class Node<T>
{
    public T data = default!;
    public Node<T>? previousNode;
    public Node<T>? nextNode;

    /// <summary>The serial number that the list gave the node; 0 while it is in none.</summary>
    public int index;

    public void Invalidate() => (previousNode, nextNode, index) = (null, null, 0);
}
