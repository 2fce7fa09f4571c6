namespace Corvane.Friends;

/// <summary>The classes that the friends module gives the scripts, all at global scope.</summary>
public sealed class FriendLuaBinder : ILuaBinder
{
    public static readonly FriendLuaBinder binder = new();

    public override void Register(LuaState L)
    {
        FriendApiWrap.Register(L);
        FriendInfoToLuaWrap.Register(L);
        FriendApplyToLuaWrap.Register(L);
        FriendChatMsgToLuaWrap.Register(L);
    }
}
