using Microsoft.CodeAnalysis.Diagnostics;

namespace Corvane.Generators.Messages;

/// <summary>
/// What the project names for its messages, through build properties: the namespace, base class, reader and writer that
/// the generated code builds on, and the scripts' module that encodes them, with the class whose summaries describe it.
/// </summary>
internal sealed record MessageRuntime(
    string Namespace, string BaseClass, string Reader, string Writer, string Module, string ModuleClass)
{
    public static MessageRuntime Of(AnalyzerConfigOptions options)
    {
        string Property(string name) => options.TryGetValue($"build_property.{name}", out var value) ? value.Trim() : "";

        return new MessageRuntime(
            Property("RootNamespace"),
            Property("MessageBaseClass"),
            Property("MessageReader"),
            Property("MessageWriter"),
            Property("MessageScriptModule"),
            Property("MessageScriptModuleClass"));
    }

    /// <summary>
    /// The first property that the project leaves unset of those without which the generated code cannot compile, or null.
    /// </summary>
    public string? Missing =>
        BaseClass.Length == 0 ? "MessageBaseClass"
        : Reader.Length == 0 ? "MessageReader"
        : Writer.Length == 0 ? "MessageWriter"
        : null;
}
