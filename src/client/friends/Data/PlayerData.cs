namespace Common.FriendDefine;

/// <summary>A player beside something they said.</summary>
public struct PlayerData
{
    public int Type;
    public string? Uid;
    public string? IconString;
    public string? Name;
    public string? Message;
    public Sprite? Icon;
}
