namespace Corvane.Generators.Messages;

internal sealed record MessageDeclaration(
    string Name, string Comment, IReadOnlyList<FieldDeclaration> Fields, IReadOnlyList<Declaration> Nested)
    : Declaration(Name, Comment)
{
    /// <summary>
    /// The enumeration that this message only wraps, if any. In a .proto file the members of all the enumerations of a scope
    /// share one set of names, so those that clash are written <c>message XScope { enum X { … } }</c>. C# needs no wrapper.
    /// </summary>
    public EnumDeclaration? Wrapped =>
        Fields.Count == 0 && Nested.Count == 1 && Nested[0] is EnumDeclaration only && Name == only.Name + "Scope" ? only : null;
}
