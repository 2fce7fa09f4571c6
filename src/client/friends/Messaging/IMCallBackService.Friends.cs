/*
 * Keeps the friend list and the user profiles in FriendData in step with the server. A list answer
 * adds or removes friends, advances the version for the next request and asks for the profiles
 * still missing from UserInfoDic; the profile answer then fills that dictionary. FriendInfoDic and
 * FriendInfoList hold the same FriendInfo objects, one for lookup and one as a list, so a change
 * to membership must reach both.
 */
using System.Globalization;
using Common.FriendDefine;
using TXVN.Networking.MQTT.Messages;
using static Corvane.Friends.FriendData;

namespace Corvane.Friends;

public sealed partial class IMCallBackService
{
    /// <summary>The changes of the friend list since the version that was asked for.</summary>
    public void OnFPReceive(string payload)
    {
        if (payload.Length == 0)
        {
            LogService.Log($"【IM】 请求好友列表回调 无信息[message:{payload}]!!!");
            return;
        }

        if (PayloadJson.Read<MqttChatFriendSimpObject>(payload) is not { } answer)
        {
            LogService.LogError($"JsonError:[message:{payload}]!!!");
            return;
        }

        // Gathers the users without a profile, so that one request after the loop covers them all.
        var unknown = new MqttChatFriendSimpRequestObject();
        foreach (var entry in answer.entry ?? [])
        {
            // An entry without a uid is skipped before its date is read, so it cannot advance the
            // version.
            if (entry?.uid is not { } uid)
                continue;

            // Entries may come in any order: after 100, a 90 leaves the value at 100.
            NewFPTimeStamp = Math.Max(NewFPTimeStamp, PayloadJson.NumberIn<long>(entry.updateDt));
            // State 0 means a friend; other values remove the user.
            if (entry.state == 0)
                AddFriend(uid);
            else
                RemoveFriend(uid);
            // Tested for removed users as well as added ones, so a profile may be requested for
            // either.
            if (!UserInfoDic.ContainsKey(uid))
                unknown.request.Add(new MqttChatFriendSimpRequest { uid = uid, update_dt = entry.updateDt });
        }

        LogService.Log(answer.entry is null ? "【IM】 请求好友列表回调 无信息" : "【IM】 请求好友列表回调");
        // Runs even when the answer holds no entries, and before profiles are requested, so the
        // list is refreshed without waiting for them.
        IMMsgFriendListReceived();
        if (unknown.request.Count > 0)
            FollowUp(MqttMsgTopicArgs.MQTT_MSG_TOPIC_TYPE_UPUI, unknown);
    }

    public void IMMsgFriendListReceived()
    {
        // The next list request starts one past the newest change seen: 100 gives 101. Repeating
        // this after profiles arrive is harmless, since it is computed from NewFPTimeStamp and not
        // from itself.
        FPTimeStamp = NewFPTimeStamp + 1;
        FriendCallLua.OnFriendListRefresh();
    }

    /// <summary>User profiles.</summary>
    public void OnUPUIReceive(string payload)
    {
        if (PayloadJson.Read<MqttChatFriendObject>(payload) is not { } answer)
            return;

        List<MqttChatFriendEventArgs> profiles = [];
        foreach (var result in answer.result ?? [])
        {
            // Only users with a uid pass, which the dictionary key in IMMsgFriendInfoReceived
            // relies on. A profile that fails to convert is logged and the others go on.
            if (result?.user is { uid: not null } user)
                LogFailureOf(() => profiles.Add(ChatFriendFromObject(user)));
        }

        IMMsgFriendInfoReceived(profiles);
    }

    public void IMMsgFriendInfoReceived(IReadOnlyList<MqttChatFriendEventArgs> profiles)
    {
        foreach (var profile in profiles)
        {
            // The first profile of a user wins: a later one is ignored and its code is not queued
            // a second time.
            if (!UserInfoDic.TryAdd(profile.userId!, profile))
                continue;
            TempFriendUserCodeList.Add(new FriendUserCode { UserCode = profile.userId });
            LogService.Log($"【IM】 请求好友列表回调 item.userId : {profile.userId}");
        }

        // Refreshes even if the profiles were all known already; only an empty list skips it.
        if (profiles.Count > 0)
            IMMsgFriendListReceived();
        LogService.Log("【IM】 查询好友信息回调");
    }

    /// <summary>
    /// The portrait is JSON text within the profile; if it yields no object, both picture addresses
    /// stay null.
    /// </summary>
    public static MqttChatFriendEventArgs ChatFriendFromObject(MqttChatFriendResult user)
    {
        var portrait = PayloadJson.Read<MqttFriendPortrait>(user.portrait);
        return new MqttChatFriendEventArgs
        {
            userId = user.uid,
            username = user.name,
            usernick = user.displayName,
            relation = user.type.ToString(CultureInfo.InvariantCulture),
            mobile = user.mobile,
            email = user.email,
            addDate = user.updateDt,
            avatarUrl = portrait?.headUrl,
            pendantUrl = portrait?.headUrlDress,
            sigContent = "",
            gender = user.gender.ToString(CultureInfo.InvariantCulture),
            colorname = "",
        };
    }

    /// <summary>The friend list has changed: asks for it and for the applications.</summary>
    public void OnFNReceive(string payload) => IMMsgFriendListUpdateReceived();

    public void IMMsgFriendListUpdateReceived()
    {
        LogService.Log("【IM】 好友列表更新通知");
        FriendApi.FriendList();
        FriendApi.FriendApplyList();
    }

    public void OnFDLReceive(string payload) => IMMsgFriendDeleteReceived();

    public void IMMsgFriendDeleteReceived() => LogService.Log("【IM】 删除好友回调");

    /// <summary>
    /// Updates a known friend in place, so a repeated entry creates no duplicate. Details come from
    /// UserInfoDic, and without a profile there they are set to empty strings.
    /// </summary>
    private static void AddFriend(string uid)
    {
        if (!FriendInfoDic.TryGetValue(uid, out var friend))
        {
            FriendInfoDic[uid] = friend = new FriendInfo { IMUserId = uid };
            FriendInfoList.Add(friend);
        }

        var profile = UserInfoDic.GetValueOrDefault(uid);
        friend.PlayerName = profile?.usernick ?? "";
        friend.HeadIcon = profile?.avatarUrl ?? "";
        friend.Gender = profile?.gender ?? "";
        friend.AddDate = profile?.addDate ?? "";
        friend.PlayerState = "";
    }

    /// <summary>
    /// FriendInfoList decides whether the user was a friend; a uid not in it ends here without an
    /// error. If the dictionary then lacks the uid, the two collections disagreed, and that is
    /// logged.
    /// </summary>
    private static void RemoveFriend(string uid)
    {
        if (FriendInfoList.RemoveAll(friend => friend.IMUserId == uid) == 0)
            return;
        FriendApi.FriendDelete(uid, isOwnDel: false);
        if (!FriendInfoDic.Remove(uid))
            LogService.LogError($"not find friend={uid}");
    }
}
