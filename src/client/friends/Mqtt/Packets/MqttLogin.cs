namespace Corvane.Friends;

/// <summary>What a CONNECT says. Not a record, whose text form would show the password.</summary>
internal sealed class MqttLogin
{
    public required string ClientId { get; init; }
    public string? Username { get; init; }
    public string? Password { get; init; }
    public bool WillRetain { get; init; }
    public byte WillQosLevel { get; init; }
    public bool WillFlag { get; init; }
    public string? WillTopic { get; init; }
    public string? WillMessage { get; init; }
    public bool CleanSession { get; init; }

    /// <summary>In seconds; 0 for none.</summary>
    public ushort KeepAlivePeriod { get; init; }
}
