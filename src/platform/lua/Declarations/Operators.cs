namespace Corvane.Lua;

/// <summary>The operators that scripts can use, by the names of their methods. The generator compiles this file too.</summary>
internal static class Operators
{
    private static readonly Dictionary<string, (string Sign, string Metamethod)> ByMethod = new()
    {
        ["op_Addition"] = ("+", "__add"),
        ["op_Subtraction"] = ("-", "__sub"),
        ["op_Multiply"] = ("*", "__mul"),
        ["op_Division"] = ("/", "__div"),
        ["op_Modulus"] = ("%", "__mod"),
        ["op_UnaryNegation"] = ("-", "__unm"),
        ["op_LessThan"] = ("<", "__lt"),
        ["op_LessThanOrEqual"] = ("<=", "__le"),
    };

    public static string SignOf(string methodName) => ByMethod[methodName].Sign;

    public static string? MetamethodOf(string methodName) =>
        ByMethod.TryGetValue(methodName, out var known) ? known.Metamethod : null;
}
