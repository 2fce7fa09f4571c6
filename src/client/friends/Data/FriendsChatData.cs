namespace Common.FriendDefine;

/// <summary>A message that the player sent.</summary>
public struct FriendsChatData
{
    public string? UserId;

    /// <summary>2 for a text that the player sent.</summary>
    public int Type;

    public string? Message;

    /// <summary>The player is on the receiver's black list.</summary>
    public bool IsIgnore;

    /// <summary>The server did not deliver it, for whatever reason.</summary>
    public bool IsRefused;

    public string? Name;
    public Sprite? Icon;
    public string? SendTime;
    public bool IsPull;
}
