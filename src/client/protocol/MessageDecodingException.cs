namespace Corvane.Protocol;

/// <summary>Bytes are not a message of the type that they were read as.</summary>
public sealed class MessageDecodingException(string message) : Exception(message)
{
    /// <summary>Where the entry that could not be read begins.</summary>
    internal int Offset { get; init; }

    /// <summary>What is wrong with that entry, without the type and the place.</summary>
    internal string Reason { get; init; } = message;
}
