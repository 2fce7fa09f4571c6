namespace Corvane.Generators.Messages;

/// <summary>What a .proto file declares, or the mistake that stopped its reading.</summary>
internal sealed record ProtoFile(
    string Path, string Package, IReadOnlyList<Declaration> Declarations, ProtoException? Mistake = null);
