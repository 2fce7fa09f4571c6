using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Corvane.Generators.Bindings;

/// <summary>The expressions by which a binding reads its arguments and pushes its results.</summary>
internal static class Conversions
{
    /// <summary>A condition that reads the object of an instance member, and the expression for that object.</summary>
    public static (string Condition, string Value) Self(INamedTypeSymbol type, string variable, bool acceptsDestroyed)
    {
        // A structure is changed in its box, where the script will find it again.
        if (type.IsValueType && !type.IsValueTable())
        {
            return ($"call.TryGetObject<{type.Code()}>(1, out var {variable})",
                $"global::System.Runtime.CompilerServices.Unsafe.Unbox<{type.Code()}>({variable})");
        }

        return acceptsDestroyed || LuaTypeNames.ItemOf(type) is not null
            ? ($"call.TryGetObject<{type.Code()}>(1, out var {variable})", $"(({type.Code()}){variable})")
            : ($"call.TryGet(1, out {type.Code()} {variable})", variable);
    }

    /// <summary>A condition that reads a value into a new variable.</summary>
    public static string Read(ITypeSymbol type, int index, string variable, string? fallback = null)
    {
        fallback ??= type.AllowsNil() ? "default" : null;
        var carrier = Carrier(type);
        return $"call.TryGet<{carrier}>({index}, {(fallback is null ? "" : fallback + ", ")}out var {variable})";
    }

    /// <summary>A condition that reads an argument, and the expression that passes it on.</summary>
    public static (string Condition, string Value) Argument(
        IParameterSymbol parameter, int index, string variable, bool acceptsDestroyed)
    {
        var type = parameter.Type;
        if (parameter.IsParams && LuaTypeNames.ItemOf(type) is { } item)
            return ($"call.TryGetRest<{item.Code()}>({index}, out var {variable})", variable);

        if (acceptsDestroyed && type.AllInterfaces.Any(implemented => implemented.Name == "IDestroyable"))
        {
            var orNil = type.AllowsNil() ? $" || call.TypeOf({index}) <= global::Corvane.Lua.LuaType.Nil" : "";
            return ($"(call.TryGetObject<{type.Code()}>({index}, out var {variable}){orNil})", $"({type.Code()}){variable}");
        }

        var condition = Read(type, index, variable, parameter.HasExplicitDefaultValue ? DefaultOf(parameter) : null);
        return (condition, parameter.RefKind == RefKind.Ref ? $"ref {variable}" : variable);
    }

    /// <summary>The expression that is pushed for a result.</summary>
    public static string Result(ITypeSymbol type, string value, AttributeData? options) => type.SpanItem() switch
    {
        { SpecialType: SpecialType.System_Char } => $"{value}.ToString()",
        not null => $"{value}.ToArray()",
        _ => options.Has("AsNumber") && LuaTypeNames.IsWide(type) ? $"(double){value}" : value,
    };

    private static string Carrier(ITypeSymbol type) => type.SpanItem() switch
    {
        null => type.Code(),
        { SpecialType: SpecialType.System_Char } => "string",
        var item => item.Code() + "[]",
    };

    private static string DefaultOf(IParameterSymbol parameter)
    {
        var literal = parameter.ExplicitDefaultValue switch
        {
            null => null,
            float.NaN or double.NaN => "double.NaN",
            float.PositiveInfinity or double.PositiveInfinity => "double.PositiveInfinity",
            float.NegativeInfinity or double.NegativeInfinity => "double.NegativeInfinity",
            var value => SymbolDisplay.FormatPrimitive(value, quoteStrings: true, useHexadecimalNumbers: false),
        };
        return literal is null ? "default" : $"({parameter.Type.Code()})({literal})";
    }
}
