/*
 * Offers reflection a generic method, ref and out parameters, overloads, an event, a delegate
 * parameter and nested types to deal with.
 */
namespace Corvane.Lua.Tests;

/// <summary>Has no binding class: scripts reach it by reflection.</summary>
public class Unbound(string name = "plain")
{
    public static int Made = 7;

    public enum Size
    {
        Small,
        Large,
    }

    public event Action<Size>? Resized;

    public string Name { get; set; } = name;

    public Corner Origin { get; set; }

    public static T Create<T>()
        where T : new() => new();

    /// <summary>
    /// The right side is read in full before anything is assigned, so 2 and 5 become 5 and 2, with
    /// the sum 7.
    /// </summary>
    public static void Swap(ref int first, ref int second, out int sum) => (first, second, sum) = (second, first, first + second);

    /// <summary>
    /// The overloads differ in result: 5 gives 2.5 here, but 2 as an int.
    /// </summary>
    public static float Half(float value) => value / 2;

    public static int Half(int value) => value / 2;

    public void Resize(Size size) => Resized?.Invoke(size);

    public string Map(Func<string, string> change) => change(Name);

    public record struct Corner(int X, int Y)
    {
        public static Corner operator +(Corner a, Corner b) => new(a.X + b.X, a.Y + b.Y);
    }
}
