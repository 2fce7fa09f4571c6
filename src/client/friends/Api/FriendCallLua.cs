using Corvane.Client;
using Event = Corvane.Client.LuaService.GameLuaEventType;

namespace Corvane.Friends;

/// <summary>The script events of friends and chat.</summary>
public static class FriendCallLua
{
    /// <summary>The tip that <see cref="OnShowFriendTipsUi"/> asks the scripts to show.</summary>
    public enum FriendTipsUiType
    {
        ERROR_CODE_FRIEND_ALREADY_REQUEST,
        ERROR_CODE_IN_BLACK_LIST,
        ERROR_CODE_TARGET_IN_BLACK_LIST,
        ERROR_CODE_ALREADY_FRIENDS,
        ERROR_CODE_FRIENDS_MAX,
        ERROR_CODE_SENSITIVE_MATCHED,
        ERROR_CODE_FRIENDAPPLY_SUCCESS,
        ERROR_CODE_USER_CLOSE,
    }

    public static void ConnectCallBack(byte connectCode) =>
        GameLuaCmdService.CallLuaEvent((short)Event.IMConnectCallBack, connectCode);

    public static void OnFriendListRefresh() => GameLuaCmdService.CallLuaEvent((short)Event.OnFriendListRefresh);

    public static void OnFriendStatusRefresh() => GameLuaCmdService.CallLuaEvent((short)Event.OnFriendStatusRefresh);

    public static void OnFriendApplyListRefresh() => GameLuaCmdService.CallLuaEvent((short)Event.OnFriendApplyListRefresh);

    public static void OnFriendApplyStatusRefresh() => GameLuaCmdService.CallLuaEvent((short)Event.OnFriendApplyStatusRefresh);

    public static void OnShowFriendTipsUi(FriendTipsUiType type) =>
        GameLuaCmdService.CallLuaEvent((short)Event.OnShowFriendTipsUi, (int)type);

    public static void OnRecieveChatRefresh(string? userId) =>
        GameLuaCmdService.CallLuaEvent((short)Event.OnRecieveChatRefresh, userId);

    public static void OnSendChatRefresh(string targetUid) =>
        GameLuaCmdService.CallLuaEvent((short)Event.OnSendChatRefresh, targetUid);

    /// <summary>The link to the chat server has this status; 0 is up.</summary>
    public static void PlatConntectedCallBack(int status) =>
        GameLuaCmdService.CallLuaEvent((short)Event.PlatConntectedCallBack, status);

    /// <summary>Raises nothing: the scripts learn of a deletion from <see cref="OnFriendListRefresh"/>.</summary>
    public static void DeleteFriend(string playerId, bool isUserCode)
    {
    }
}
