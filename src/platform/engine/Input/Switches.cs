namespace Corvane.Engine;

/// <summary>
/// The state of a set of keys or buttons. Each changes at most once a frame, so that a tap shorter than a frame
/// is seen as a press in one frame and a release in the next.
/// </summary>
internal sealed class Switches(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] changed = new bool[count];

    public bool IsHeld(int index) => (uint)index < count && held[index];

    public bool WasPressed(int index) => IsHeld(index) && changed[index];

    public bool WasReleased(int index) => (uint)index < count && !held[index] && changed[index];

    public void BeginFrame() => Array.Clear(changed);

    /// <summary>False when the change must wait for the next frame.</summary>
    public bool TrySet(int index, bool down)
    {
        if (held[index] == down)
            return true;
        if (changed[index])
            return false;

        (held[index], changed[index]) = (down, true);
        return true;
    }

    public void Reset()
    {
        Array.Clear(held);
        Array.Clear(changed);
    }
}
