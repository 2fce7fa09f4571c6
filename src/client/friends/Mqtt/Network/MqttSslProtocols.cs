namespace Corvane.Friends;

/// <summary>The TLS version of a secure connection.</summary>
public enum MqttSslProtocols
{
    /// <summary>No wish: the best version that both sides know.</summary>
    None,
    Tls12,
    Tls13,
}
