/*
 * Sets up three outputs for the compiler to run: bindings and a reference for types marked
 * [ScriptType], a reference alone for reflected assemblies, and a diagnostic for stray
 * [ScriptMember] marks. Write and WriteReflected follow the same path: sort the types, build
 * LuaTypeNames over the whole list, let MemberCollector choose the members of each and pass them
 * to a ReferenceWriter. Only Write also emits wrap classes and the list that registers them. The
 * class keeps no state; all data travels through the arguments.
 */
using Microsoft.CodeAnalysis;

namespace Corvane.Generators.Bindings;

/// <summary>
/// Writes a binding class for every type that is declared for the scripts, the assembly's list of them, and the script
/// reference.
/// </summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // A symbol yields one ScriptType for each [ScriptType] on it. Collect then joins them into
        // one array, because names and the list need all types at once.
        var declarations = context.SyntaxProvider
            .ForAttributeWithMetadataName(
                "Corvane.Lua.ScriptTypeAttribute",
                (_, _) => true,
                (found, _) => found.Attributes.Select(attribute => new ScriptType(found.TargetSymbol, attribute)).ToList())
            .SelectMany((types, _) => types)
            .Collect();
        // The name compares equal after an edit, whereas the compilation is a new object each
        // time.
        var assemblyName = context.CompilationProvider.Select((compilation, _) => compilation.AssemblyName!);
        context.RegisterSourceOutput(
            declarations.Combine(assemblyName), (output, input) => Write(output, input.Left, input.Right));

        // A project that does not expose this build property gives an empty string, which names no
        // assembly.
        var reflectedAssemblies = context.AnalyzerConfigOptionsProvider.Select((options, _) =>
            options.GlobalOptions.TryGetValue("build_property.ScriptReflectedAssemblies", out var names) ? names : "");
        context.RegisterSourceOutput(
            context.CompilationProvider.Combine(reflectedAssemblies),
            (output, input) => WriteReflected(output, input.Left.Assembly, input.Right));

        var marked = context.SyntaxProvider.ForAttributeWithMetadataName(
            "Corvane.Lua.ScriptMemberAttribute", (_, _) => true, (found, _) => found.TargetSymbol);
        context.RegisterSourceOutput(marked, (output, member) =>
        {
            if (member.ContainingType.Attribute("ScriptType") is null)
                output.ReportDiagnostic(Problems.Unbindable(member, "its type is not marked [ScriptType]"));
        });
    }

    private static void Write(SourceProductionContext output, IEnumerable<ScriptType> declared, string assemblyName)
    {
        // Ordinal order keeps the generated text independent of the order of declarations and of
        // the culture of the machine.
        var types = declared.OrderBy(type => type.FullName, StringComparer.Ordinal).ToList();
        if (types.Count == 0)
            return;

        var names = new LuaTypeNames(types);
        var reference = new ReferenceWriter(names);
        foreach (var type in types)
        {
            // This runs also for a type without a binding class, so its unbindable members are
            // still reported.
            var members = MemberCollector.Collect(type, output.ReportDiagnostic);
            reference.Add(type, members);
            // The compiler refuses a repeated source name, so two types with binding classes must
            // not share a FullName.
            if (type.HasBindingClass)
                output.AddSource($"{type.FullName}Wrap.g.cs", new WrapWriter(type, names).Write(members, assemblyName));
        }

        output.AddSource("Bindings.g.cs", WriteList(types.Where(type => type.HasBindingClass), assemblyName));
        output.AddSource("ScriptReference.g.cs", reference.ToString());
    }

    /// <summary>
    /// Writes the script reference of an assembly whose public types have no binding classes, so that scripts reach them
    /// through the reflection module; it writes nothing unless the project names the assembly among those.
    /// </summary>
    private static void WriteReflected(SourceProductionContext output, IAssemblySymbol assembly, string assemblyList)
    {
        // "A.Core, A.Game," gives the two names A.Core and A.Game; the comparison below is exact,
        // including case.
        var reflectedAssemblies = assemblyList.Split([','], StringSplitOptions.RemoveEmptyEntries).Select(name => name.Trim());
        var names = new HashSet<string>(reflectedAssemblies);
        if (!names.Contains(assembly.Name))
            return;

        var types = PublicTypes(assembly.GlobalNamespace)
            .Where(type => type.Attribute("ScriptType") is null && !type.IsImplicitlyDeclared)
            .Select(type => new ScriptType(type))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .ToList();
        // The names go along so that a public type from another listed assembly is also named by
        // its class, not as "userdata".
        var reference = new ReferenceWriter(new LuaTypeNames(types, names));
        foreach (var type in types)
            reference.Add(type, MemberCollector.Collect(type, _ => { }));
        output.AddSource("ReflectedReference.g.cs", reference.ToString());
    }

    private static IEnumerable<INamedTypeSymbol> PublicTypes(INamespaceSymbol space) =>
        space.GetNamespaceMembers().SelectMany(PublicTypes).Concat(space.GetTypeMembers().SelectMany(PublicTypes));

    /// <summary>
    /// A type that is not public ends the descent, so a public type nested in an internal one is
    /// left out. An outer type comes before its nested ones.
    /// </summary>
    private static IEnumerable<INamedTypeSymbol> PublicTypes(INamedTypeSymbol type) =>
        type.DeclaredAccessibility == Accessibility.Public ? type.GetTypeMembers().SelectMany(PublicTypes).Prepend(type) : [];

    private static string WriteList(IEnumerable<ScriptType> types, string assemblyName)
    {
        var code = CodeWriter.ForFile(assemblyName);
        code.Line("/// <summary>The binding classes of this assembly, by name.</summary>");
        // Only the last part of the name is used: Corvane.Engine gives EngineBindings.
        code.Open($"public static class {assemblyName.Split('.').Last()}Bindings");
        code.Line("public static global::System.Collections.Generic.IReadOnlyList<global::Corvane.Lua.ScriptBinding> All");
        code.Line("{ get; } = [");
        // Each line refers to the Register method of a wrap class, so the caller must pass only
        // types for which Write emits one.
        foreach (var type in types)
            code.Line($"    new(\"{type.Module}\", \"{type.Name}\", typeof({type.Symbol.Code()}), {type.WrapName}.Register),");
        code.Line("];");
        code.Close();
        return code.ToString();
    }
}
