using TXVN.Networking.MQTT.Messages;
using static Corvane.Friends.FriendCallLua.FriendTipsUiType;

namespace Corvane.Friends;

public sealed partial class IMCallBackService
{
    private static string? PlayerId => IMManager.Instance.clientManager?.Username;

    /// <summary>What became of the player's application.</summary>
    public void OnFARReceive(string payload)
    {
        if (payload.Length > 0)
            IMMsgFriendApplyReceived(CodeIn(payload));
    }

    public void IMMsgFriendApplyReceived(string code)
    {
        LogService.Log($"【IM】 发送好友申请回调\t{code}");
        ShowTip(code == ResultCode.AlreadyRequested ? ERROR_CODE_FRIEND_ALREADY_REQUEST : BlackListTip(code));
    }

    /// <summary>The applications to and from the player.</summary>
    public void OnFRPReceive(string payload)
    {
        if (PayloadJson.Read<MqttChatFriendApplyObject>(payload) is not { } answer)
            return;

        var applications = (answer.entry ?? []).OfType<MqttChatFriendApplyEntry>().Select(entry => new MqttChatFriendApplyArgs
        {
            fromUid = entry.fromUid,
            toUid = entry.toUid,
            reason = entry.reason,
            updateDt = entry.updateDt,
            status = entry.status,
            fromReadStatus = entry.fromReadStatus,
            toReadStatus = entry.toReadStatus,
        }).ToList();
        IMMsgFriendApplyListReceived(applications);

        var unknown = applications
            .Select(application => application.fromUid == PlayerId ? application.toUid : application.fromUid)
            .Where(other => other is not null && !FriendData.UserInfoDic.ContainsKey(other))
            .Select(other => new MqttChatFriendSimpRequest { uid = other, update_dt = "0" });
        var profiles = new MqttChatFriendSimpRequestObject { request = [.. unknown] };
        if (profiles.request.Count > 0)
            IMManager.Instance.clientManager?.Send(MqttMsgTopicArgs.MQTT_MSG_TOPIC_TYPE_UPUI, PayloadJson.Write(profiles));
    }

    public void IMMsgFriendApplyListReceived(IReadOnlyList<MqttChatFriendApplyArgs> applications)
    {
        FriendData.FriendApplyList.Clear();
        foreach (var each in applications)
        {
            LogService.Log($"[好友]{each.fromUid} - {each.toUid} - {each.reason} - {each.updateDt} - {each.status}"
                + $" - {each.fromReadStatus} - {each.toReadStatus}");
            var isAnswered = each.status is 1 or 2;
            if (isAnswered || each.fromUid is null || each.fromUid == PlayerId)
                continue;

            var profile = FriendData.UserInfoDic.GetValueOrDefault(each.fromUid);
            FriendData.FriendApplyList.Add(new FriendData.FriendApplyInfo
            {
                IMUserId = each.fromUid,
                HeadIcon = profile?.avatarUrl ?? "",
                PlayerName = profile?.usernick ?? "",
                Gender = profile?.gender ?? "",
                ApplyDate = each.updateDt,
                ApplyNote = each.reason,
            });
        }

        FriendCallLua.OnFriendApplyListRefresh();
        LogService.Log("【IM】 获取好友申请列表回调(不带请求申请人详细信息)");
    }

    /// <summary>What became of the player's answer to an application.</summary>
    public void OnFHRReceive(string payload)
    {
        if (payload.Length > 0)
            IMMsgFriendApplyAgreedReceived(CodeIn(payload));
    }

    public void IMMsgFriendApplyAgreedReceived(string code)
    {
        LogService.Log($"【IM】 处理好友申请回调\t{code}");
        FriendApi.FriendApplyList();
        ShowTip(code switch
        {
            ResultCode.Success => ERROR_CODE_FRIENDAPPLY_SUCCESS,
            ResultCode.AlreadyFriends => ERROR_CODE_ALREADY_FRIENDS,
            ResultCode.FriendsMax => ERROR_CODE_FRIENDS_MAX,
            ResultCode.UserClosed => ERROR_CODE_USER_CLOSE,
            _ => BlackListTip(code),
        });
    }

    /// <summary>Somebody has applied: asks for the applications.</summary>
    public void OnFRNReceive(string payload) => IMMsgSubscribFriendApplyReceived();

    public void IMMsgSubscribFriendApplyReceived()
    {
        LogService.Log("【IM】 接收到好友请求回调");
        FriendApi.FriendApplyList();
        FriendCallLua.OnFriendApplyListRefresh();
    }

    public void OnAFNLReceive(string payload) => IMMsgFriendsAddReceived();

    public void IMMsgFriendsAddReceived() => LogService.Log("【IM】 发送好友申请回调");

    private static string CodeIn(string payload) => PayloadJson.Read<MqttChatMsgCallBack>(payload)?.code ?? "";
}
