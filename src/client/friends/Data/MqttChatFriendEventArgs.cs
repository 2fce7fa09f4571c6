namespace Common.FriendDefine;

/// <summary>A user's profile.</summary>
public sealed class MqttChatFriendEventArgs
{
    public string? userId;
    public string? username;
    public string? usernick;
    public string? relation;
    public string? mobile;
    public string? email;
    public string? avatarUrl;
    public string? pendantUrl;
    public string? sigContent;
    public string? gender;
    public string? colorname;
    public string? addDate;
}
