/*
 * Names the mouse buttons whose numeric values InputEvent carries as its code.
 */
namespace Corvane.Engine;

[ScriptType("Engine")]
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
