using Common.FriendDefine;
using static Corvane.Friends.FriendData;

namespace Corvane.Friends;

/// <summary>The signed queries of the platform API. None is made while the link to the chat server is down.</summary>
public static partial class FriendPlatHelper
{
    public const string CheckStatusOnLine = "im/player/v1/imUser/findUserOnlineFriend";
    public const string CheckStatusOffLine = "im/player/v1/imUser/findDisConnectUserInfoList";
    public const string CheckStatusURL = "im/player/v1/imUser/checkUserOnlineStatus";
    public const string GetUserCodeURL = "acc/player/v1/getUserCodesByOpenIds";
    public const string PlayerStatusURL = "game/player/v1/playing/playerInfo";
    public const string GetBlackList = "im/player/v1/imUser/findUserBlackList";

    /// <summary>
    /// The pairs that the last query signed. Each signature empties it first; queries start on the main thread.
    /// </summary>
    public static readonly Dictionary<string, string> signDic = [];

    /// <summary>Hears of the friends who are online.</summary>
    public static Action<List<FriendStatus>>? PlayerStatusListen;

    /// <summary>Hears of the answer to <see cref="GetGameStatus"/>.</summary>
    public static Action<List<FriendStatusInfo>>? PlayerStatusInfoListen;

    public static bool PlatIMConnected() => FriendData.PlatIMConnected;

    /// <summary>Asks which of the player's friends are online, and then when the others were last seen.</summary>
    public static void CheckOnlineStatus(string imUid) =>
        Query<FriendStatusList>(CheckStatusOnLine, "userCode", [imUid], answer =>
        {
            LogService.Log($"IM CheckOnlineStatus  code:{answer.code}  msg :{answer.message}");
            if (answer.DataOrLog("IMStatusError") is not { } online)
                return;

            StatusDic.Clear();
            StoreStates(online, replace: true);
            CheckOfflineStatus([.. FriendInfoList.Select(friend => friend.IMUserId)]);
            PlayerStatusListen?.Invoke(online);
        });

    public static void CheckOfflineStatus(IReadOnlyList<string> imUids) =>
        Query<FriendStatusList>(CheckStatusOffLine, "userIds", imUids, answer =>
        {
            if (answer.DataOrLog("IMStatusError") is not { } offline)
                return;
            StoreStates(offline, replace: false);
            FriendCallLua.OnFriendStatusRefresh();
        });

    /// <summary>Asks for the online states of users who need not be friends.</summary>
    public static void CheckUserOnlineStatus(IReadOnlyList<string> imUids) =>
        Query<FriendStatusList>(CheckStatusURL, "userIds", imUids, answer =>
        {
            if (answer.DataOrLog("IMCheckUserOnlineStatus") is not { } states)
                return;
            StoreStates(states, replace: true);
            FriendCallLua.OnFriendApplyStatusRefresh();
        });

    /// <summary>Asks what the users with these user codes are playing.</summary>
    public static void GetGameStatus(IReadOnlyList<string> IMList) =>
        Query<FriendStatusInfoList>(PlayerStatusURL, "userCodeList", IMList, answer =>
        {
            if (answer.DataOrLog("IMStatusError") is not { } games)
                return;
            GameStatusList.Clear();
            GameStatusList = games;
            PlayerStatusInfoListen?.Invoke(games);
        });

    /// <summary>Adds the user codes of these open ids to <see cref="TempFriendUserCodeList"/>.</summary>
    public static void GetOtherUserCode(IReadOnlyList<string> IMList, Action? callback)
    {
        if (!PlatIMConnected() || IMList.Count == 0)
            return;

        Post<FriendUserCodeList>(GetUserCodeURL, SignedForm.AsDevice(IMList), RequestFailed, answer =>
        {
            if (answer.DataOrLog("CheckRelationError") is not { } codes)
                return;
            TempFriendUserCodeList.AddRange(codes);
            callback?.Invoke();
        });
    }

    public static void GetOpenIdByUserCode(string? userCode, Action<string?>? callback)
    {
        if (!PlatIMConnected() || string.IsNullOrEmpty(userCode))
            return;

        const string failed = "Error GetOpenIdByUserCode : url:{0} - {1} - {2}";
        Post<FriendUserCodeList>(GetUserCodeURL, SignedForm.AsDevice([userCode, userCode]), failed, answer =>
        {
            if (!answer.Succeeded)
                LogService.LogError($"Error GetOpenIdByUserCode: {answer.code} - {answer.message}");
            else if (answer.data is [{ } user, ..])
                callback?.Invoke(user.OpenId);
        });
    }

    private static void StoreStates(List<FriendStatus> states, bool replace)
    {
        foreach (var state in states)
        {
            if (state?.UserId is { } id && (replace || !StatusDic.ContainsKey(id)))
                StatusDic[id] = state;
        }
    }
}
