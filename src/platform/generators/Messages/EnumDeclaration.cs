namespace Corvane.Generators.Messages;

internal sealed record EnumDeclaration(string Name, string Comment, IReadOnlyList<(string Name, int Value)> Members)
    : Declaration(Name, Comment);
