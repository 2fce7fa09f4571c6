/*
 * A generic event source that calls its listeners in the order they were added, or does nothing
 * without any.
 */
namespace Corvane.Lua.Tests;

[ScriptType("Zoo")]
public sealed class Bell<T>
{
    private Action<T>? listeners;

    public void Listen(Action<T> listener) => listeners += listener;

    public void Ring(T value) => listeners?.Invoke(value);
}
