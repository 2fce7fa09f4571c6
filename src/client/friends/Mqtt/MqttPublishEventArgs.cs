namespace Corvane.Friends;

/// <summary>A received message. The answer inside an acknowledgement has an empty topic and the id of its request.</summary>
public sealed record MqttPublishEventArgs(
    string Topic, byte[] Message, bool DupFlag, byte QosLevel, bool Retain, ushort MessageId);
