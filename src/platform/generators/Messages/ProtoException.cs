namespace Corvane.Generators.Messages;

/// <summary>A mistake in a .proto file. Lines count from 0.</summary>
internal sealed class ProtoException(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}
