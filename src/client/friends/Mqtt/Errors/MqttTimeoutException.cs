namespace Corvane.Friends;

/// <summary>The broker did not answer in time.</summary>
public sealed class MqttTimeoutException() : Exception("The broker did not answer in time");
