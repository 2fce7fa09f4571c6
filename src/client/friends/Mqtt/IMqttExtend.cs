namespace Corvane.Friends;

/// <summary>The owner of an <see cref="MqttClient"/>.</summary>
public interface IMqttExtend
{
    /// <summary>Called once, on a thread of the client, when the connection drops without a requested disconnect.</summary>
    void Reconnect();
}
