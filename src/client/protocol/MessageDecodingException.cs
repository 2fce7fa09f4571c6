namespace Corvane.Protocol;

/// <summary>Bytes are not a message of the type that they were read as.</summary>
public sealed class MessageDecodingException(string message) : Exception(message);
