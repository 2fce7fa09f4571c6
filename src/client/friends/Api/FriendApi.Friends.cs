using System.Globalization;
using Common.FriendDefine;
using static Corvane.Friends.FriendData;

namespace Corvane.Friends;

public sealed partial class FriendApi
{
    private const int OfFriends = 0;
    private const int OfApplicants = 1;
    private const int Offline = 1;

    private static IEnumerable<string> FriendIds => FriendInfoList.Select(friend => friend.IMUserId);
    private static IEnumerable<string> ApplicantIds => FriendData.FriendApplyList.Select(applicant => applicant.IMUserId);

    /// <summary>Asks for the changes of the friend list. Answered by <c>OnFriendListRefresh</c>.</summary>
    public static void FriendList() => Requests?.FriendListRequest();

    /// <summary>Fills the table with a <c>FriendInfoToLua</c> for each friend, in the order to show them in.</summary>
    public static void OnFriendList(LuaTable table)
    {
        foreach (var friend in FriendInfoList)
        {
            friend.UnReadTs = RecieveMsgUnReadDic.GetValueOrDefault(friend.IMUserId);
            friend.SendTs = SendMsgDic.GetValueOrDefault(friend.IMUserId);
            if (StatusDic.TryGetValue(friend.IMUserId, out var status))
            {
                friend.Status = int.Parse(status.Status!, CultureInfo.InvariantCulture);
                friend.LastSeen = PayloadJson.NumberIn<long>(status.LastSeen);
            }
        }

        // A stable sort, so that friends who rank the same do not change places between two refreshes.
        var sorted = FriendInfoList.Order(Comparer<FriendInfo>.Create(OnFriendListSort)).ToList();
        FriendInfoList.Clear();
        FriendInfoList.AddRange(sorted);
        Fill(table, FriendIds.Select(id => FriendRecord(id, UserInfoDic.GetValueOrDefault(id))));
    }

    /// <summary>The order of the friend list: last written to, then newest unread, then online, then last seen.</summary>
    public static int OnFriendListSort(FriendInfo first, FriendInfo second)
    {
        if (first.SendTs != second.SendTs)
            return second.SendTs.CompareTo(first.SendTs);
        if (first.UnReadTs != second.UnReadTs)
            return second.UnReadTs.CompareTo(first.UnReadTs);
        if (first.Status != second.Status)
            return first.Status.CompareTo(second.Status);
        return first.Status == Offline ? second.LastSeen.CompareTo(first.LastSeen) : 0;
    }

    /// <summary>Whether that user is a friend.</summary>
    public static bool IsFriendState(string userId) => FriendIds.Contains(userId);

    /// <summary>Applies to become friends. A refusal is answered by <c>OnShowFriendTipsUi</c>.</summary>
    public static void FriendAdd(string targetUid, string reason = "") => Requests?.FriendApplyRequest(targetUid, reason);

    /// <summary>Answers an application. The result comes as <c>OnShowFriendTipsUi</c>.</summary>
    public static void FriendAgreed(string targetUid, int status) => Requests?.FriendApplyAgreedRequest(targetUid, status);

    /// <summary>Asks for the applications. Answered by <c>OnFriendApplyListRefresh</c>.</summary>
    public static void FriendApplyList(string timestamp = "0") => Requests?.FriendListApplyedRequest(timestamp);

    /// <summary>Fills the table with a <c>FriendApplyToLua</c> for each application that awaits an answer.</summary>
    public static void OnFriendApplyList(LuaTable table) =>
        Fill(table, ApplicantIds.Select(id => ApplicantRecord(id, UserInfoDic.GetValueOrDefault(id))));

    /// <summary>Forgets the conversation with a friend and, if <paramref name="isOwnDel"/>, ends the friendship.</summary>
    public static void FriendDelete(string targetUid, bool isOwnDel = true)
    {
        if (isOwnDel)
            Requests?.FriendDeleteRequest(targetUid);
        IMNewMsg.RemoveAll(message => message.userId == targetUid);
        RecieveMsgUnReadDic.Remove(targetUid);
        SendMsgDic.Remove(targetUid);
        FriendChatDataDic.Remove(targetUid);
    }

    /// <summary>
    /// Asks who is online, on a phone only: type 0 for the friends, answered by <c>OnFriendStatusRefresh</c>;
    /// type 1 for the applicants, answered by <c>OnFriendApplyStatusRefresh</c>.
    /// </summary>
    public static void GetPlayerStatus(int type = OfFriends)
    {
        if (!Application.IsMobile)
            return;
        if (type == OfFriends)
            FriendPlatHelper.CheckOnlineStatus(IMConst.IMUserId);
        else if (type == OfApplicants)
            FriendPlatHelper.CheckUserOnlineStatus([.. ApplicantIds]);
    }

    /// <summary>Fills the table with the ids and online states of the friends (type 0) or the applicants (type 1).</summary>
    public static void OnPlayerStatus(LuaTable table, int type = OfFriends)
    {
        if (type == OfFriends)
            Fill(table, FriendIds.Select(id => FriendRecord(id, profile: null)));
        else if (type == OfApplicants)
            Fill(table, ApplicantIds.Select(id => ApplicantRecord(id, profile: null)));
    }

    private static FriendInfoToLua FriendRecord(string id, MqttChatFriendEventArgs? profile) => new()
    {
        IMUid = id,
        Nick = profile?.usernick,
        HeadIconUrl = profile?.avatarUrl,
        Gender = profile?.gender,
        Status = StatusDic.GetValueOrDefault(id)?.Status,
        LastSeen = StatusDic.GetValueOrDefault(id)?.LastSeen,
    };

    private static FriendApplyToLua ApplicantRecord(string id, MqttChatFriendEventArgs? profile)
    {
        var user = FriendRecord(id, profile);
        return new FriendApplyToLua
        {
            IMUid = id,
            Nick = user.Nick,
            HeadIconUrl = user.HeadIconUrl,
            Gender = user.Gender,
            Status = user.Status,
            LastSeen = user.LastSeen,
        };
    }
}
