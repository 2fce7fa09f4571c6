namespace Corvane.Lua;

/// <summary>
/// An object that can end while scripts still hold it. From then on using it is a script error, and it reaches scripts
/// as nil.
/// </summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
