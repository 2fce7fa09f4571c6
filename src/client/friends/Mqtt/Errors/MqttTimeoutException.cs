namespace Corvane.Friends;

/// <summary>The broker did not answer, or take what was sent, in time.</summary>
public sealed class MqttTimeoutException(string message = "The broker did not answer in time") : Exception(message);
