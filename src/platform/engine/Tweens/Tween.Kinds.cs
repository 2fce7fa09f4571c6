using Corvane.Engine.UI;

namespace Corvane.Engine;

public sealed partial class Tween
{
    /// <summary>Changes nothing; it only takes its time.</summary>
    public static Tween Delay(float seconds) => Number(0, 1, seconds, static _ => { });

    /// <summary>Calls a function in every frame with a number on its way from one value to another.</summary>
    public static Tween Number(float from, float to, float seconds, Action<float> setter) =>
        new(null, null, seconds, () => part => setter(float.Lerp(from, to, part)));

    /// <summary>Moves an object to a position in the world.</summary>
    public static Tween Move(Transform target, Vector3 to, float seconds) => Of(
        target, nameof(Move), seconds, Finite.Check(to), () => target.Position,
        (from, end, part) => target.Position = Vector3.Lerp(from, end, part));

    /// <summary>Moves an interface rectangle to an anchored position.</summary>
    public static Tween Slide(InterfaceRectangle target, Vector2 to, float seconds) => Of(
        target, nameof(Move), seconds, Finite.Check(to), () => target.AnchoredPosition,
        (from, end, part) => target.AnchoredPosition = Vector2.Lerp(from, end, part));

    /// <summary>Turns an object to local Euler angles; 360 degrees more than it has make a whole turn.</summary>
    public static Tween Turn(Transform target, Vector3 to, float seconds) => Of(
        target, nameof(Turn), seconds, Finite.Check(to), () => target.LocalEulerAngles,
        (from, end, part) => target.LocalEulerAngles = Vector3.Lerp(from, end, part));

    /// <summary>Brings an object to a local scale.</summary>
    public static Tween Scale(Transform target, Vector3 to, float seconds) => Of(
        target, nameof(Scale), seconds, Finite.Check(to), () => target.LocalScale,
        (from, end, part) => target.LocalScale = Vector3.Lerp(from, end, part));

    /// <summary>Brings an image or a text to a colour.</summary>
    public static Tween Recolor(Graphic target, Color to, float seconds) => Of(
        target, nameof(Recolor), seconds, to, () => target.Color,
        (from, end, part) => target.Color = Color.Lerp(from, end, part));

    /// <summary>Brings an image or a text to an opacity.</summary>
    public static Tween Fade(Graphic target, float to, float seconds) => Of(
        target, nameof(Recolor), seconds, to, () => target.Color.A,
        (from, end, part) => target.Color = target.Color with { A = float.Lerp(from, end, part) });

    // A target that the property would refuse comes checked: in a later frame its step would fail far from the line that gave it.
    private static Tween Of<T>(
        EngineObject target, string property, float seconds, T to, Func<T> read, Action<T, T, float> write)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tween(target, property, seconds, () =>
        {
            var from = read();
            return part => write(from, to, part);
        });
    }
}
