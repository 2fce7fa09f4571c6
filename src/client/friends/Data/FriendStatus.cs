namespace Common.FriendDefine;

/// <summary>The online state of one user.</summary>
public sealed class FriendStatus
{
    public string? ClientId { get; set; }
    public string? UserId { get; set; }
    public string? OpenId { get; set; }

    /// <summary>"0" when online, "1" when offline.</summary>
    public string? Status { get; set; }

    public string? LastSeen { get; set; }
    public string? Flag { get; set; }
    public string? Nick { get; set; }
    public string? MapName { get; set; }
    public string? DT { get; set; }
    public string? Introduction { get; set; }
    public string? MapId { get; set; }
}
