namespace Corvane.Generators.Messages;

/// <summary>The three lines that a field becomes. The rules of presence and default are here.</summary>
internal sealed class FieldCode(FieldDeclaration source, FieldType type)
{
    private readonly string name = "@" + source.Name;
    private readonly string? optionalDefault = source.Default is { } stated ? type.Literal(stated) : type.Zero;

    public string Comment => source.Comment;

    public string Declaration => source.Rule switch
    {
        FieldRule.Repeated => $"public readonly List<{type.CSharp}> {name} = new();",
        FieldRule.Optional when optionalDefault is "0" or "false" => $"public {type.CSharp} {name};",
        FieldRule.Optional when optionalDefault is not null => $"public {type.CSharp} {name} = {optionalDefault};",
        _ => $"public {type.CSharp}{(type.IsReference ? "?" : "")} {name};",
    };

    /// <summary>The writer itself leaves out what is unset.</summary>
    public string Write => source.Rule switch
    {
        FieldRule.Repeated when type.IsReference =>
            $"foreach (var e in {name}) w.Write{type.Codec}({source.Number}, w.Element(e));",
        FieldRule.Repeated => $"foreach (var e in {name}) w.Write{type.Codec}({source.Number}, e);",
        FieldRule.Optional when optionalDefault is not null =>
            $"if ({name} != {optionalDefault}) w.Write{type.Codec}({source.Number}, {name});",
        _ => $"w.Write{type.Codec}({source.Number}, {name});",
    };

    public string Read => $"case {source.Number}: {ReadStatement} break;";

    private string ReadStatement => (source.Rule, type.Codec) switch
    {
        (FieldRule.Repeated, "Message") => $"r.ReadMessage(r.Append({name}, new {type.CSharp}()));",
        (_, "Message") => $"r.ReadMessage({name} ??= new {type.CSharp}());",
        (FieldRule.Repeated, _) when type.IsReference => $"r.Append({name}, {ReadValue});",
        (FieldRule.Repeated, _) =>
            $"for (var run = r.BeginRun({(type.Codec == "Float" ? "fixedWidth: true" : "")}); r.InRun(run);) "
            + $"r.Append({name}, {ReadValue});",
        _ => $"{name} = {ReadValue};",
    };

    private string ReadValue => type.Codec == "Enum" ? $"r.ReadEnum<{type.CSharp}>()" : $"r.Read{type.Codec}()";
}
