using Microsoft.CodeAnalysis;

namespace Corvane.Generators.Bindings;

/// <summary>Names native types as scripts see them, in the notation of the Lua language server.</summary>
/// <param name="reflectedAssemblies">Those whose public types scripts reach through the reflection module.</param>
internal sealed class LuaTypeNames(IReadOnlyList<ScriptType> declared, IReadOnlyCollection<string>? reflectedAssemblies = null)
{
    /// <summary>The name of a registered class or enumeration, or of a reflected type; null for any other type.</summary>
    public string? ClassName(ITypeSymbol type) =>
        declared.FirstOrDefault(item => SymbolEqualityComparer.Default.Equals(item.Symbol, type))?.FullName
        ?? ScriptType.Of(type)?.FullName
        ?? (type.IsNumerics() ? $"Engine.{type.Name}" : null)
        ?? (IsReflected(type) ? new ScriptType((INamedTypeSymbol)type.OriginalDefinition).FullName : null);

    private bool IsReflected(ITypeSymbol type) =>
        type is INamedTypeSymbol { DeclaredAccessibility: Accessibility.Public }
        && reflectedAssemblies?.Contains(type.ContainingAssembly?.Name ?? "") == true;

    public string Of(ITypeSymbol type, bool asNumber = false)
    {
        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
            return Of(nullable.TypeArguments[0], asNumber) + "?";

        var name = asNumber && IsWide(type) ? "integer" : Plain(type);
        return !type.AllowsNil() || name == "any" ? name : Grouped(name) + "?";
    }

    /// <summary>
    /// The type that an error names when a value does not fit. To the language server a 64-bit integer is a string, but not
    /// every string is one.
    /// </summary>
    public string Expected(ITypeSymbol type) => type switch
    {
        INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable
            when IsWide(nullable.TypeArguments[0]) => "64-bit integer or nil",
        _ when IsWide(type) => "64-bit integer",
        _ => Of(type),
    };

    /// <summary>The name and type of a parameter; one that may be left out has a question mark.</summary>
    public (string Name, string Type) Of(IParameterSymbol parameter)
    {
        if (parameter.IsParams && ItemOf(parameter.Type) is { } item)
            return ("...", Of(item));

        var type = IsWide(parameter.Type) ? "string|integer" : Of(parameter.Type).TrimEnd('?');
        var isOptional = parameter.HasExplicitDefaultValue || parameter.Type.AllowsNil();
        return (ParameterName(parameter) + (isOptional ? "?" : ""), type);
    }

    /// <summary>The parameter list that an error message shows.</summary>
    public string Signature(Overload overload)
    {
        var parameters = overload.Inputs.Select(Of).Select(parameter => $"{parameter.Name}: {parameter.Type}");
        return $"({string.Join(", ", overload.HasSelf ? parameters.Prepend("self") : parameters)})";
    }

    public static ITypeSymbol? ItemOf(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol { Rank: 1 } array => array.ElementType,
        INamedTypeSymbol
        {
            Name: "List" or "IList" or "IReadOnlyList" or "ICollection" or "IReadOnlyCollection" or "IEnumerable"
                or "ReadOnlySpan",
            TypeArguments.Length: 1,
        } list => list.TypeArguments[0],
        _ => null,
    };

    public static bool IsWide(ITypeSymbol type) => type.SpecialType is SpecialType.System_Int64 or SpecialType.System_UInt64;

    private static string ParameterName(IParameterSymbol parameter) =>
        parameter.Name is "end" or "function" or "local" or "repeat" or "until" or "then" or "and" or "or" or "not" or "nil"
            ? parameter.Name + "_"
            : parameter.Name;

    private static string Grouped(string name) => name.StartsWith("fun(") || name.EndsWith("?") ? $"({name})" : name;

    private string Plain(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Boolean => "boolean",
        SpecialType.System_String or SpecialType.System_Char or SpecialType.System_Int64 or SpecialType.System_UInt64 => "string",
        SpecialType.System_Single or SpecialType.System_Double => "number",
        >= SpecialType.System_SByte and <= SpecialType.System_UInt32 => "integer",
        SpecialType.System_Object => "any",
        _ => Composite(type),
    };

    private string Composite(ITypeSymbol type) => type switch
    {
        ITypeParameterSymbol => "any",
        { Name: "LuaFunction" } => "function",
        { Name: "LuaTable" or "Type" } => "table",
        IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Byte } => "string",
        _ when type.SpanItem()?.SpecialType is SpecialType.System_Byte or SpecialType.System_Char => "string",
        _ when ItemOf(type) is { } item => Grouped(Of(item)) + "[]",
        INamedTypeSymbol { Name: "Dictionary" or "IDictionary" or "IReadOnlyDictionary", TypeArguments.Length: 2 } map =>
            $"table<{Of(map.TypeArguments[0])}, {Of(map.TypeArguments[1])}>",
        INamedTypeSymbol { DelegateInvokeMethod: { } signature } =>
            $"fun{Signature(new Overload(signature)).Replace("(self, ", "(").Replace("(self)", "()")}"
            + (signature.ReturnsVoid ? "" : $": {Of(signature.ReturnType)}"),
        _ => ClassName(type) ?? (type.TypeKind == TypeKind.Enum ? "integer" : "userdata"),
    };
}
