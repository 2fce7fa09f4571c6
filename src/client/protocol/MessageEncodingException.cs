namespace Corvane.Protocol;

/// <summary>A message holds something that cannot be sent.</summary>
public sealed class MessageEncodingException(string message) : Exception(message);
