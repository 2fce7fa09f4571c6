namespace Corvane.Friends;

/// <summary>A friend, as <c>FriendApi.OnFriendList</c> and <c>OnPlayerStatus</c> give them.</summary>
[ScriptType(AllMembers = true)]
public sealed class FriendInfoToLua
{
    public string? IMUid;
    public string? HeadIconUrl;
    public string? Nick;
    public string? Gender;

    /// <summary>"0" when online, "1" when offline, nil until the platform has said.</summary>
    public string? Status;

    public string? LastSeen;
}
