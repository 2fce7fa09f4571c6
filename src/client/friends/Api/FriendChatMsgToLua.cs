namespace Corvane.Friends;

/// <summary>A chat message, as <c>FriendApi.OnRecieveChat</c> and <c>OnSendChat</c> give it.</summary>
[ScriptType(AllMembers = true)]
public sealed class FriendChatMsgToLua
{
    public string? MsgId;
    public string? SessionId;
    public string? UserId;
    public string? TargetId;

    /// <summary>The text of a sent message, and the undecoded content of a received one.</summary>
    public string? Message;

    /// <summary>The server's time stamp.</summary>
    public string? Timestamp;

    public bool IsRead;
    public int MsgType;

    /// <summary>The text of a received message.</summary>
    public string? Content;

    /// <summary>1 for a sent message that the server refused, otherwise 0.</summary>
    public int SendState;
}
