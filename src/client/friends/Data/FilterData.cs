namespace Common.FriendDefine;

/// <summary>A word filter's verdict on a text.</summary>
public sealed class FilterData
{
    public int status;
    public string? msg;
    public string[]? labels;
    public string? replaceText;
}
