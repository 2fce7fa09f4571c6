namespace Common.FriendDefine;

/// <summary>What a user is playing.</summary>
public sealed class FriendStatusInfo
{
    public string? flag { get; set; }
    public string? nick { get; set; }
    public string? mapName { get; set; }
    public string? dt { get; set; }
    public string? introduction { get; set; }
    public string? mapId { get; set; }
    public string? userCode { get; set; }
    public string? openId { get; set; }
    public string? roomId { get; set; }
    public string? thumbFileName { get; set; }
    public string? mapMd5 { get; set; }
    public string? mapScreenSchema { get; set; }
    public string? playNum { get; set; }
}
