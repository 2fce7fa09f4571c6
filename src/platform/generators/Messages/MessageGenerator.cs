using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Corvane.Generators.Messages;

/// <summary>
/// Turns the .proto files among a project's additional files into message classes and enumerations, which build on the
/// message base class and wire codec that the project names, and the script reference's page of the module that scripts
/// encode them with. It looks at no C# but that module's class, so it does little work when C# changes, and none in a
/// project without such files.
/// </summary>
[Generator]
public sealed class MessageGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor Mistake = new(
        "MSG001", "Mistake in a .proto file", "{0}", "Messages", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor Unnamed = new(
        "MSG002",
        "A class of the messages is not named",
        "The project has messages but no build property {0}, which names a class that they build on",
        "Messages",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider
            .Where(file => file.Path.EndsWith(".proto", StringComparison.Ordinal))
            .Select((file, cancellation) => ProtoParser.Parse(file.Path, file.GetText(cancellation)?.ToString() ?? ""));
        var types = files.Collect().Select((all, _) => new TypeTable(all));
        var runtime = context.AnalyzerConfigOptionsProvider.Select((options, _) => MessageRuntime.Of(options.GlobalOptions));

        context.RegisterSourceOutput(
            files.Combine(types).Combine(runtime),
            (output, input) => Generate(output, input.Left.Left, input.Left.Right, input.Right));

        // Only the summaries are kept, which compare by value: a change elsewhere in the C# then writes nothing again.
        var module = context.CompilationProvider.Combine(runtime).Select((input, _) =>
        {
            var (compilation, names) = input;
            if (names.ModuleClass.Length == 0)
                return ModuleSummaries.None;

            var name = names.Namespace.Length > 0 ? $"{names.Namespace}.{names.ModuleClass}" : names.ModuleClass;
            return ModuleSummaries.Of(compilation.GetTypeByMetadataName(name));
        });
        context.RegisterSourceOutput(files.Collect().Combine(types).Combine(module).Combine(runtime), (output, input) =>
        {
            var (((all, table), summaries), names) = input;
            if (all.Length == 0)
                return;

            if (names.Missing is { } property)
                output.ReportDiagnostic(Diagnostic.Create(Unnamed, Location.None, property));
            if (names.Module.Length > 0)
                output.AddSource("ScriptReference.g.cs", ModuleReference.Write(all, table, names.Module, summaries));
        });
    }

    private static void Generate(SourceProductionContext output, ProtoFile file, TypeTable types, MessageRuntime runtime)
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
