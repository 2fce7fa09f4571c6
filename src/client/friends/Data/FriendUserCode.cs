namespace Corvane.Friends;

/// <summary>A user's open id and user code.</summary>
public sealed class FriendUserCode
{
    public string? OpenId { get; set; }
    public string? UserCode { get; set; }
    public string? Nick { get; set; }
    public string? Gender { get; set; }
    public string? HeadIcon { get; set; }
}
