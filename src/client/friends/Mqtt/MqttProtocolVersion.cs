namespace Corvane.Friends;

/// <summary>The protocol level that a client announces.</summary>
public enum MqttProtocolVersion : byte
{
    Version_3_1 = 3,
    Version_3_1_1 = 4,
}
