namespace Corvane.Generators.Messages;

/// <summary>A field's type as the generated code sees it.</summary>
/// <param name="CSharp">The C# type.</param>
/// <param name="Codec">What the reader's and the writer's methods for it are called.</param>
/// <param name="Zero">The default of an optional field that states none; null where such a field is unset.</param>
internal sealed record FieldType(string CSharp, string Codec, string? Zero)
{
    public bool IsReference => Codec is "String" or "Bytes" or "Message";

    /// <summary>The C# for a default that a field states.</summary>
    public string Literal(string stated) => Codec switch
    {
        "Enum" => $"{CSharp}.@{stated}",
        "Float" => stated + "f",
        _ => stated,
    };
}
