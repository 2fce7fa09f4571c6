using Microsoft.CodeAnalysis;

namespace Corvane.Generators.Bindings;

/// <summary>One form of a function: a method, constructor, operator or indexer accessor.</summary>
internal sealed record Overload(IMethodSymbol Method)
{
    public AttributeData? Options => (Method.AssociatedSymbol ?? Method).Attribute("ScriptMember");

    public bool IsConstructor => Method.MethodKind == MethodKind.Constructor;

    public bool HasSelf => !Method.IsStatic && !IsConstructor;

    /// <summary>The parameters that a script passes.</summary>
    public List<IParameterSymbol> Inputs => [.. Method.Parameters.Where(parameter => parameter.RefKind != RefKind.Out)];

    /// <summary>The parameters whose values follow the result.</summary>
    public List<IParameterSymbol> Outputs =>
        [.. Method.Parameters.Where(parameter => parameter.RefKind is RefKind.Out or RefKind.Ref)];

    /// <summary>How many arguments a script may pass, the object included; null when there is no limit.</summary>
    public int? MaxArguments => Inputs.Any(parameter => parameter.IsParams) ? null : Inputs.Count + (HasSelf ? 1 : 0);

    public ITypeSymbol? ResultType => IsConstructor ? Method.ContainingType : Method.ReturnsVoid ? null : Method.ReturnType;

    public int ResultCount => (ResultType is null ? 0 : 1) + Outputs.Count;

    /// <summary>
    /// Orders overloads so that the one that keeps most of what a script passes is tried first: a float before an int, a
    /// derived class before its base, anything before object.
    /// </summary>
    public (int, int, int) Looseness => (
        Inputs.Count(parameter => parameter.Type.SpecialType == SpecialType.System_Object),
        MaxArguments ?? int.MaxValue,
        Inputs.Sum(parameter => LoosenessOf(parameter.Type)));

    private static int LoosenessOf(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Double or SpecialType.System_String => 0,
        SpecialType.System_Single => 1,
        SpecialType.System_Int32 => 2,
        _ when type.IsValueTable() => 10 - type.GetMembers().OfType<IFieldSymbol>().Count(field => !field.IsStatic),
        _ when type.IsValueType => 3,
        _ when type.Name is "LuaTable" => 30,
        _ => type.BaseType is { } parent ? LoosenessOf(parent) - 1 : 20,
    };
}
