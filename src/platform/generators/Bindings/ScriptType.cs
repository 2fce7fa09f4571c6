using Microsoft.CodeAnalysis;

namespace Corvane.Generators.Bindings;

/// <summary>One <c>[ScriptType]</c> declaration, or a public type that scripts reach through the reflection module.</summary>
internal sealed class ScriptType
{
    private readonly AttributeData? attribute;

    public ScriptType(ISymbol target, AttributeData attribute)
    {
        this.attribute = attribute;
        var foreign = attribute.Option("For").Value as INamedTypeSymbol;
        Symbol = foreign ?? (INamedTypeSymbol)target;
        IsForeign = foreign is not null;
        StandIn = IsForeign ? target as INamedTypeSymbol : null;
        Name = attribute.Option("Name").Value as string ?? Symbol.Name;
        Module = attribute.ConstructorArguments.FirstOrDefault().Value as string ?? "";
        if (Module.Length == 0 && Symbol.ContainingType is { } outer && Of(outer) is { } holder)
            Module = holder.FullName;
    }

    /// <summary>A type without a binding class. It is named as the reflection module finds it: by namespace and type.</summary>
    public ScriptType(INamedTypeSymbol reflected)
    {
        Symbol = reflected;
        Name = reflected.Name;
        Module = reflected.ContainingType is { } outer
            ? new ScriptType(outer).FullName
            : reflected.ContainingNamespace.IsGlobalNamespace ? "" : reflected.ContainingNamespace.ToDisplayString();
    }

    /// <summary>The type that scripts see.</summary>
    public INamedTypeSymbol Symbol { get; }

    /// <summary>Whether the type is declared elsewhere.</summary>
    public bool IsForeign { get; }

    /// <summary>The static class whose members are added to a foreign type.</summary>
    public INamedTypeSymbol? StandIn { get; }

    public string Module { get; }

    public string Name { get; }

    public string FullName => Module.Length == 0 ? Name : $"{Module}.{Name}";

    public string WrapName => (IsForeign ? "" : Symbol.ContainingType?.Name) + Name + "Wrap";

    /// <summary>Whether scripts reach the type only through the reflection module.</summary>
    public bool IsReflected => attribute is null;

    /// <summary>An open generic type has none: its closed forms are bound by reflection as they turn up.</summary>
    public bool HasBindingClass => !IsReflected && !Symbol.TypeArguments.Any(argument => argument is ITypeParameterSymbol);

    public bool AllMembers => IsReflected || attribute.Has("AllMembers");

    public IEnumerable<string> NamedMembers =>
        attribute?.Option("Members") is { Kind: TypedConstantKind.Array, IsNull: false } names
            ? names.Values.Select(name => (string)name.Value!)
            : [];

    public Location? Location => attribute?.ApplicationSyntaxReference?.GetSyntax().GetLocation();

    public string Summary => (StandIn ?? Symbol).Summary();

    public bool ForbidsConstructors
    {
        get
        {
            for (var type = Symbol; type is not null; type = type.BaseType)
            {
                if (type.Attribute("ScriptType").Has("NoConstructor"))
                    return true;
            }

            return Symbol.IsAbstract || attribute.Has("NoConstructor");
        }
    }

    /// <summary>The declaration that a type carries itself, in this or another assembly.</summary>
    public static ScriptType? Of(ITypeSymbol type) =>
        type.Attribute("ScriptType") is { } attribute && attribute.Option("For").IsNull
            ? new ScriptType(type.OriginalDefinition, attribute)
            : null;
}
