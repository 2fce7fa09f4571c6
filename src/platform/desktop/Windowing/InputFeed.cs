using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Passes what the user does in the window on to the engine.</summary>
internal sealed class InputFeed
{
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    private readonly KeyboardFeed keyboard = new();
    private readonly HashSet<MouseButton> heldButtons = [];
    private Vector2 pointer;

    public void Poll()
    {
        foreach (var (button, x, y) in PendingPresses.Peek())
        {
            SetButton(button, isDown: false);
            MovePointer(x, y);
            SetButton(button, isDown: true);
        }

        Raylib.PollInputEvents();
        PollMouse();
        keyboard.Poll();
    }

    private void MovePointer(int x, int fromTop)
    {
        var position = new Vector2(x, Screen.Height - 1 - fromTop);
        if (position != pointer)
            Input.Feed(InputEvent.Move(pointer = position));
    }

    private void SetButton(MouseButton button, bool isDown)
    {
        if (isDown ? heldButtons.Add(button) : heldButtons.Remove(button))
            Input.Feed(isDown ? InputEvent.ButtonDown(button) : InputEvent.ButtonUp(button));
    }

    private void PollMouse()
    {
        MovePointer(Raylib.GetMouseX(), Raylib.GetMouseY());
        foreach (var button in Buttons)
            SetButton(button, Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button));
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            Input.Feed(InputEvent.Wheel(notches));
    }
}
