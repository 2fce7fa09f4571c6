using Corvane.Engine.UI;

namespace Corvane.Testing;

/// <summary>Operates the interface through the engine's input, frame by frame, as a person would.</summary>
public sealed class User(EngineTest engine)
{
    /// <summary>The middle of an object's rectangle on an overlay.</summary>
    public static Vector2 Middle(Transform target) =>
        target.ToWorldPoint(new Vector3(((InterfaceRectangle)target).Rect.Center, 0)).XY;

    public void Click(Component target) => Click(Middle(target.Transform));

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Vector2 point) => Do(InputEvent.Move(point), InputEvent.ButtonDown(MouseButton.Left));

    public void MoveTo(Vector2 point) => Do(InputEvent.Move(point));

    public void Release() => Do(InputEvent.ButtonUp(MouseButton.Left));

    /// <summary>Drags in five frames and lets go while still moving.</summary>
    public void Drag(Vector2 from, Vector2 by)
    {
        Press(from);
        for (var i = 1; i <= 5; i++)
            MoveTo(from + by * i / 5);
        Release();
    }

    public void TurnWheel(Vector2 point, float notches) => Do(InputEvent.Move(point), InputEvent.Wheel(new Vector2(0, notches)));

    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
            Do(InputEvent.Text(character));
    }

    /// <summary>Presses the keys together and lets them go.</summary>
    public void Strike(params Key[] keys)
    {
        Do(Array.ConvertAll(keys, InputEvent.KeyDown));
        Do(Array.ConvertAll(keys, InputEvent.KeyUp));
    }

    private void Do(params InputEvent[] events)
    {
        Array.ForEach(events, Input.Feed);
        engine.Step();
    }
}
