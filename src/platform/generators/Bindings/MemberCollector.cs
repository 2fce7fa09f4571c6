using Corvane.Lua;
using Microsoft.CodeAnalysis;

namespace Corvane.Generators.Bindings;

/// <summary>Chooses the members of a type that scripts see, and reports those that cannot be bound.</summary>
internal sealed class MemberCollector(ScriptType type, Action<Diagnostic> report)
{
    private readonly ScriptMembers members = new();
    private readonly List<(string Name, Overload Overload)> overloads = [];

    public static ScriptMembers Collect(ScriptType type, Action<Diagnostic> report) =>
        new MemberCollector(type, report).Collect();

    private ScriptMembers Collect()
    {
        // Enumerations and delegates end here with an empty result and no reports.
        if (type.Symbol.TypeKind is TypeKind.Enum or TypeKind.Delegate)
            return members;

        // GetMembers gives only what the type itself declares, so inherited members are absent
        // unless they are named. Inherited looks no further than the direct base; a name declared
        // higher up is reported below as missing.
        var declared = type.Symbol.GetMembers().AddRange(type.NamedMembers.SelectMany(Inherited));
        if (type.Symbol.TableFields().Any(field => field.Type.SpecialType != SpecialType.System_Single))
            Report(type.Symbol, "only a structure made of floats can cross as a table");
        // "New" stands for the constructors, whose symbols are called ".ctor", so a search by name
        // would not find it.
        foreach (var name in type.NamedMembers.Where(name => name != "New" && !declared.Any(member => member.Name == name)))
            Report(type.Symbol, $"it declares no member called {name}");

        foreach (var member in declared.Where(IsChosen))
            Add(member);
        foreach (var member in (type.StandIn?.GetMembers() ?? []).Where(member => IsShown(member, type)))
            Add(member);

        foreach (var function in overloads.GroupBy(entry => entry.Name, entry => entry.Overload))
            members.Functions.Add((function.Key, [.. function.OrderBy(overload => overload.Looseness)]));
        return members;
    }

    /// <summary>A member that is asked for by name may come from a base class that scripts do not see.</summary>
    private IEnumerable<ISymbol> Inherited(string name) =>
        type.Symbol.GetMembers(name).IsEmpty && type.Symbol.BaseType is { } baseType ? baseType.GetMembers(name) : [];

    /// <summary>
    /// The order of the tests matters: [ScriptMember] wins over [ScriptHidden], over limited access
    /// and over the table field rule, though Add may still refuse the member. A common member such
    /// as ToString is chosen only when marked or named.
    /// </summary>
    private bool IsChosen(ISymbol member)
    {
        if (member.Attribute("ScriptMember") is not null)
            return true;
        if (!IsShown(member, type))
            return false;
        if (member is IMethodSymbol { MethodKind: MethodKind.Constructor } constructor)
            return IsChosen(constructor);
        if (IsTableField(member))
            return false;

        // Every object has these already; and a record's own machinery is of no use to scripts.
        var isCommon = member.IsImplicitlyDeclared || member.Name is "ToString" or "Equals" or "GetHashCode";
        return type.NamedMembers.Contains(member.Name) || ((type.AllMembers || !type.HasBindingClass) && !isCommon);
    }

    /// <summary>
    /// A constructor with a parameter that cannot cross is passed over here without a report,
    /// unlike a method, which Add reports. Required properties rule constructors out because a bare
    /// call would leave them unset.
    /// </summary>
    private bool IsChosen(IMethodSymbol constructor) =>
        !type.ForbidsConstructors
        && (!type.IsForeign || type.AllMembers || type.NamedMembers.Contains("New"))
        && !type.Symbol.GetMembers().Any(member => member is IPropertySymbol { IsRequired: true })
        && constructor.Parameters.All(parameter => CanCross(parameter.Type));

    /// <summary>The reflection module also calls generic methods: the script passes the type arguments first.</summary>
    private static bool IsShown(ISymbol member, ScriptType type) =>
        member.DeclaredAccessibility == Accessibility.Public
        && member.Attribute("ScriptHidden") is null
        && member is not (ITypeSymbol or IMethodSymbol { AssociatedSymbol: not null })
        && (type.IsReflected || member is not IMethodSymbol { IsGenericMethod: true });

    /// <summary>
    /// The backing field of an automatic property leads to that property through AssociatedSymbol,
    /// so the property is recognised as the table field.
    /// </summary>
    private bool IsTableField(ISymbol member) =>
        type.Symbol.TableFields().Any(field => SymbolEqualityComparer.Default.Equals(field.AssociatedSymbol ?? field, member));

    private void Add(ISymbol member)
    {
        if (ObstacleOf(member, type.IsReflected) is { } obstacle)
        {
            // The advice to hide the member is left out when it was marked on purpose.
            Report(member, member.Attribute("ScriptMember") is null ? $"{obstacle}; mark it [ScriptHidden]" : obstacle);
            return;
        }

        var options = member.Attribute("ScriptMember");
        // Without a name in the attribute the member keeps its own. The index relies on the
        // attribute having a constructor argument.
        var name = options?.ConstructorArguments[0].Value as string ?? member.Name;
        var mayWrite = !options.Has("ReadOnly");
        switch (member)
        {
            case IMethodSymbol { MethodKind: MethodKind.Constructor } constructor:
                AddOverload("New", constructor);
                break;
            case IMethodSymbol { MethodKind: MethodKind.UserDefinedOperator } operation:
                // An operator for which Operators knows no metamethod is dropped without a report.
                if (Operators.MetamethodOf(name) is { } metamethod)
                    AddOverload(metamethod, operation);
                break;
            case IMethodSymbol { MethodKind: MethodKind.Ordinary } method:
                AddOverload(name, method);
                break;
            case IPropertySymbol { IsIndexer: true } indexer:
                // All indexers share these two names, so several on one type become overloads of
                // one function.
                if (IsUsable(indexer.GetMethod, indexer))
                    AddOverload("get_Item", indexer.GetMethod!);
                if (mayWrite && IsUsable(indexer.SetMethod, indexer))
                    AddOverload("set_Item", indexer.SetMethod!);
                break;
            case IPropertySymbol property:
                // A property declared "public int X { get; private set; }" is added as readable
                // but not writable.
                var canWrite = mayWrite && IsUsable(property.SetMethod, property);
                members.Variables.Add(new(name, property, property.Type, IsUsable(property.GetMethod, property), canWrite));
                break;
            case IFieldSymbol field:
                members.Variables.Add(new(name, field, field.Type, true, mayWrite && !field.IsReadOnly && !field.IsConst));
                break;
            case IEventSymbol source:
                members.Events.Add((name, source));
                break;
        }
    }

    private void AddOverload(string name, IMethodSymbol method) => overloads.Add((name, new Overload(method)));

    /// <summary>
    /// An init accessor works only while an object is being created. Comparing with the property
    /// rather than with public lets the accessors of a marked internal property through.
    /// </summary>
    private static bool IsUsable(IMethodSymbol? accessor, IPropertySymbol property) =>
        accessor is { IsInitOnly: false } && accessor.DeclaredAccessibility == property.DeclaredAccessibility;

    /// <summary>
    /// Returns the first reason why a member cannot be bound, or null. Access is tested first, so
    /// even a marked private member is refused.
    /// </summary>
    private static string? ObstacleOf(ISymbol member, bool isReflected)
    {
        if (member.DeclaredAccessibility is not (Accessibility.Public or Accessibility.Internal))
            return "it is neither public nor internal";
        if (member is IMethodSymbol { IsGenericMethod: true } && !isReflected)
            return "it is generic; offer a form that takes a Type";

        // Conversions list no types and have no case in Add, so they vanish without a report.
        IEnumerable<ITypeSymbol> types = member switch
        {
            IMethodSymbol { MethodKind: MethodKind.Conversion } => [],
            IMethodSymbol method => [method.ReturnType, .. method.Parameters.Select(parameter => parameter.Type)],
            IPropertySymbol property => [property.Type, .. property.Parameters.Select(parameter => parameter.Type)],
            IFieldSymbol field => [field.Type],
            IEventSymbol source => [source.Type],
            _ => [],
        };
        return types.FirstOrDefault(used => !CanCross(used)) is { } obstacle ? $"a {obstacle} cannot cross into Lua" : null;
    }

    /// <summary>
    /// A span passes as a direct parameter or result, since Conversions carries it as a string or
    /// an array. Inside the signature of a delegate it is refused, as any ref-like or pointer
    /// parameter is; the delegate's return type is not examined.
    /// </summary>
    private static bool CanCross(ITypeSymbol type) => type switch
    {
        INamedTypeSymbol { DelegateInvokeMethod: { } signature } =>
            signature.Parameters.All(parameter => parameter.Type is { IsRefLikeType: false, TypeKind: not TypeKind.Pointer }),
        { TypeKind: TypeKind.Pointer or TypeKind.FunctionPointer } => false,
        _ => !type.IsRefLikeType || type.SpanItem() is not null,
    };

    private void Report(ISymbol symbol, string reason) => report(Problems.Unbindable(symbol, reason, type.Location));
}
