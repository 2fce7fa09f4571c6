using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Corvane.Generators.Messages;

/// <summary>
/// Turns the .proto files among a project's additional files into message classes and enumerations, which build on the
/// message base class and wire codec of the project's root namespace, and the script reference's page of the module that
/// scripts encode them with. It looks at no C# but that module's, so it does little work when C# changes, and none in a
/// project without such files.
/// </summary>
[Generator]
public sealed class MessageGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor Mistake = new(
        "MSG001", "Mistake in a .proto file", "{0}", "Messages", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider
            .Where(file => file.Path.EndsWith(".proto", StringComparison.Ordinal))
            .Select((file, cancellation) => ProtoParser.Parse(file.Path, file.GetText(cancellation)?.ToString() ?? ""));
        var types = files.Collect().Select((all, _) => new TypeTable(all));
        var runtime = context.AnalyzerConfigOptionsProvider.Select((options, _) =>
            options.GlobalOptions.TryGetValue("build_property.RootNamespace", out var name) ? name : "");

        context.RegisterSourceOutput(
            files.Combine(types).Combine(runtime),
            (output, input) => Generate(output, input.Left.Left, input.Left.Right, input.Right));

        // Only the summaries are kept, which compare by value: a change elsewhere in the C# then writes nothing again.
        var module = context.SyntaxProvider.CreateSyntaxProvider(
                (node, _) => node is ClassDeclarationSyntax { Identifier.ValueText: "ProtocolModule" },
                (found, cancellation) => ModuleSummaries.Of(found.SemanticModel.GetDeclaredSymbol(found.Node, cancellation)))
            .Collect()
            .Select((all, _) => all.FirstOrDefault() ?? ModuleSummaries.None);
        context.RegisterSourceOutput(files.Collect().Combine(module), (output, input) =>
        {
            if (input.Left.Length > 0)
                output.AddSource("ScriptReference.g.cs", ModuleReference.Write(input.Left, input.Right));
        });
    }

    private static void Generate(SourceProductionContext output, ProtoFile file, TypeTable types, string runtime)
    {
        try
        {
            var code = file.Mistake is null ? MessageEmitter.Emit(file, types, runtime) : throw file.Mistake;
            output.AddSource(Path.GetFileNameWithoutExtension(file.Path) + ".g.cs", code);
        }
        catch (ProtoException mistake)
        {
            var place = new LinePosition(mistake.Line, 0);
            var location = Location.Create(file.Path, default, new LinePositionSpan(place, place));
            output.ReportDiagnostic(Diagnostic.Create(Mistake, location, mistake.Message));
        }
    }
}
