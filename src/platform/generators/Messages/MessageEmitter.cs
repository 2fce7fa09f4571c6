using System.Security;

namespace Corvane.Generators.Messages;

/// <summary>
/// Writes the C# of one .proto file. There are hundreds of messages to compile, so each gets plain fields and three short
/// methods; everything else is in the base class, the reader and the writer.
/// </summary>
internal sealed class MessageEmitter(TypeTable types, MessageRuntime runtime, CodeWriter code)
{
    /// <param name="runtime">The message base class, the reader and the writer, and their namespace.</param>
    public static string Emit(ProtoFile file, TypeTable types, MessageRuntime runtime)
    {
        var code = CodeWriter.ForFile(file.Package);
        code.Line("#nullable enable annotations");
        code.Line("using System.Collections.Generic;");
        if (runtime.Namespace.Length > 0)
            code.Line($"using {runtime.Namespace};");
        new MessageEmitter(types, runtime, code).Emit(file.Declarations, "." + file.Package);
        return code.ToString();
    }

    private void Emit(IEnumerable<Declaration> declarations, string scope)
    {
        foreach (var declaration in declarations)
        {
            switch (declaration)
            {
                case EnumDeclaration enumeration:
                    Emit(enumeration);
                    break;
                case MessageDeclaration { Wrapped: { } wrapped }:
                    Emit(wrapped);
                    break;
                case MessageDeclaration message:
                    Emit(message, $"{scope}.{message.Name}");
                    break;
            }
        }
    }

    private void Emit(EnumDeclaration enumeration)
    {
        Summary(enumeration.Comment);
        code.Open($"public enum {enumeration.Name}");
        foreach (var (name, value) in enumeration.Members)
            code.Line(FormattableString.Invariant($"@{name} = {value},"));
        code.Close();
    }

    private void Emit(MessageDeclaration message, string scope)
    {
        var fields = message.Fields.Select(field => new FieldCode(field, types.Of(field, scope))).ToList();

        Summary(message.Comment);
        code.Open($"public sealed class {message.Name} : {runtime.BaseClass}");
        Emit(message.Nested, scope);
        foreach (var field in fields)
        {
            Summary(field.Comment);
            code.Line(field.Declaration);
        }

        code.Line($"public static {message.Name} Decode(byte[] bytes) => {runtime.Reader}.Decode(new {message.Name}(), bytes);");

        code.Open($"internal override void WriteFields({runtime.Writer} w)");
        fields.ForEach(field => code.Line(field.Write));
        code.Close();

        code.Open($"internal override void ReadFields(ref {runtime.Reader} r)");
        code.Open("while (r.NextField()) switch (r.FieldNumber)");
        fields.ForEach(field => code.Line(field.Read));
        code.Line("default: r.KeepUnrecognised(this); break;");
        code.Close();
        code.Close();

        code.Close();
    }

    private void Summary(string comment)
    {
        if (comment != "")
            code.Line($"/// <summary>{SecurityElement.Escape(comment)}</summary>");
    }
}
