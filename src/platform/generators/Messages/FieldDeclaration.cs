namespace Corvane.Generators.Messages;

/// <summary>A field as it is written: <c>Rule Type Name = Number [default = Default];</c></summary>
internal sealed record FieldDeclaration(
    FieldRule Rule, string Type, string Name, int Number, string? Default, string Comment, int Line);
