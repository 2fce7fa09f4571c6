namespace Corvane.Generators.Messages;

/// <summary>A message or an enumeration of a .proto file.</summary>
internal abstract record Declaration(string Name, string Comment);
