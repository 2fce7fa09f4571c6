/*
 * Gives scripts small members to call, one for each kind of parameter, result or overload, and
 * binds two vector types that cannot carry attributes themselves. Most members are static and
 * simple enough that a wrong result points to the conversion.
 */
using System.Numerics;

[assembly: ScriptType("Zoo", For = typeof(Vector3), Members = ["Dot", "Length", "UnitY"])]
[assembly: ScriptType("Zoo", For = typeof(Vector2))]

namespace Corvane.Lua.Tests;

/// <summary>One member for each way in which values cross.</summary>
[ScriptType(AllMembers = true)]
public sealed class Probe
{
    private readonly Dictionary<int, string> notes = [];

    [ScriptType]
    public delegate bool Parser(string text, out int value);

    public Bell<int> Bell { get; } = new();

    /// <summary>
    /// A missing key reads as null, but writing null stores an empty text and removes nothing.
    /// </summary>
    public string? this[int key]
    {
        get => notes.GetValueOrDefault(key);
        set => notes[key] = value ?? "";
    }

    public static string Kind(int value) => "int";

    public static string Kind(string value) => "string";

    public static string Kind(Animal value) => "animal";

    public static string Kind(Dog value) => "dog";

    public static string Kind(Vector2 value) => "vector2";

    public static string Kind(Vector3 value) => "vector3";

    /// <summary>
    /// Takes what no other overload fits, and answers with the runtime type's name.
    /// </summary>
    public static string Kind(object value) => value.GetType().Name;

    /// <summary>
    /// With 'a' alone this gives "a 0.5 Roll " with a blank at the end, since a null adds no text.
    /// </summary>
    public static string Optional(string first, float second = 0.5f, Dog.Trick third = Dog.Trick.Roll, string? fourth = null) =>
        FormattableString.Invariant($"{first} {second} {third} {fourth}");

    /// <summary>
    /// Dividing 7 by 2 puts the quotient 3 into divisor, sets remainder to 1 and returns false. A
    /// divisor of 0 throws.
    /// </summary>
    public static bool Divide(int dividend, out int remainder, ref int divisor)
    {
        (divisor, remainder) = Math.DivRem(dividend, divisor);
        return remainder == 0;
    }

    public static int Sum(params int[] numbers) => numbers.Sum();

    public static ulong NextId(ulong id) => id + 1;

    public static long LastId { get; set; }

    /// <summary>
    /// The value is beyond 32 bits, but a Lua number holds it exactly.
    /// </summary>
    [ScriptMember(AsNumber = true)]
    public static long Seconds() => 5_000_000_000;

    public static byte[] Reverse(ReadOnlySpan<byte> bytes) => [.. Enumerable.Reverse(bytes.ToArray())];

    public static List<Vector3> Doubled(IReadOnlyList<Vector3> points) => [.. points.Select(point => point * 2)];

    public static Dictionary<string, int> Lengths(Dictionary<string, string[]> lists) =>
        lists.ToDictionary(entry => entry.Key, entry => entry.Value.Length);

    public static object? Echo(object? value) => value;

    /// <summary>
    /// The list contains itself, so converting it by value can only end at a limit on nesting.
    /// </summary>
    public static object Endless()
    {
        var list = new List<object>();
        list.Add(list);
        return list;
    }

    public static object Make(Type type) => Activator.CreateInstance(type)!;

    public static int Apply(Func<int, int> function, int value) => function(value);

    /// <summary>
    /// Gives -1 when the parser returns false, whatever it wrote to value.
    /// </summary>
    public static int Parse(Parser parser, string text) => parser(text, out var value) ? value : -1;

    /// <summary>
    /// Leaves the handle undisposed, which the test of dropped handles relies on.
    /// </summary>
    public static void Run(LuaFunction function) => function.Call();

    public static void Throw(string message) => throw new InvalidOperationException(message);
}
