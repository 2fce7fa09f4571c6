namespace Corvane.Friends;

/// <summary>No connection to the broker could be made.</summary>
public sealed class MqttConnectionException(Exception cause) : Exception("Exception connecting to the broker", cause);
