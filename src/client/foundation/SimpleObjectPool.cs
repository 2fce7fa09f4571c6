using System.Reflection;

namespace Corvane.Foundation;

/// <summary>An unbounded first-in, first-out pool. Objects come back as they were released.</summary>
public class SimpleObjectPool<T> where T : new()
{
    private readonly Queue<T> unUseBuffer = new();

    /// <summary>The oldest released object, or a new one; null when its constructor fails.</summary>
    public T? GetObject()
    {
        try
        {
            return unUseBuffer.TryDequeue(out var released) ? released : new T();
        }
        catch (TargetInvocationException)
        {
            return default;
        }
    }

    public void Release(T t) => unUseBuffer.Enqueue(t);

    public void Clear() => unUseBuffer.Clear();
}
