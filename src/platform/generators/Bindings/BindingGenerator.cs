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
        var declarations = context.SyntaxProvider
            .ForAttributeWithMetadataName(
                "Corvane.Lua.ScriptTypeAttribute",
                (_, _) => true,
                (found, _) => found.Attributes.Select(attribute => new ScriptType(found.TargetSymbol, attribute)).ToList())
            .SelectMany((types, _) => types)
            .Collect();
        var assemblyName = context.CompilationProvider.Select((compilation, _) => compilation.AssemblyName!);
        context.RegisterSourceOutput(
            declarations.Combine(assemblyName), (output, input) => Write(output, input.Left, input.Right));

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
        var types = declared.OrderBy(type => type.FullName, StringComparer.Ordinal).ToList();
        if (types.Count == 0)
            return;

        var names = new LuaTypeNames(types);
        var reference = new ReferenceWriter(names);
        foreach (var type in types)
        {
            var members = MemberCollector.Collect(type, output.ReportDiagnostic);
            reference.Add(type, members);
            if (type.HasBindingClass)
                output.AddSource($"{type.FullName}Wrap.g.cs", new WrapWriter(type, names).Write(members, assemblyName));
        }

        output.AddSource("Bindings.g.cs", WriteList(types.Where(type => type.HasBindingClass), assemblyName));
        output.AddSource("ScriptReference.g.cs", reference.ToString());
    }

    private static string WriteList(IEnumerable<ScriptType> types, string assemblyName)
    {
        var code = CodeWriter.ForFile(assemblyName);
        code.Line("/// <summary>The binding classes of this assembly, by name.</summary>");
        code.Open($"public static class {assemblyName.Split('.').Last()}Bindings");
        code.Line("public static global::System.Collections.Generic.IReadOnlyList<global::Corvane.Lua.ScriptBinding> All");
        code.Line("{ get; } = [");
        foreach (var type in types)
            code.Line($"    new(\"{type.Module}\", \"{type.Name}\", typeof({type.Symbol.Code()}), {type.WrapName}.Register),");
        code.Line("];");
        code.Close();
        return code.ToString();
    }
}
