namespace Corvane.Friends;

/// <summary>The transport failed.</summary>
public sealed class MqttCommunicationException(Exception cause) : Exception(cause.Message, cause);
