using System.Text;
using static TXVN.Networking.MQTT.Messages.MqttMsgTopicArgs;

namespace Corvane.Friends;

/// <summary>Applies the chat server's answers and pushes to <see cref="FriendData"/> and tells the scripts.</summary>
public sealed partial class IMCallBackService
{
    public static IMCallBackService sharedInstance { get; } = new();

    /// <summary>The state of the link to the chat server; 0 is up.</summary>
    public void OnLINKReceive(string payload)
    {
        if (payload.Length == 0)
            return;
        var status = PayloadJson.NumberIn<int>(payload);
        LogService.Log($"#############    OnLINKReceive   {payload}   _status  {status}");
        FriendData.PlatIMConnected = status == 0;
        FriendCallLua.PlatConntectedCallBack(status);
    }

    /// <summary>Does nothing: the client keeps no black list.</summary>
    public void OnBLUReceive(string payload)
    {
    }

    /// <summary>Whether there is anything to handle. Only the news of an application needs no payload.</summary>
    internal static bool IsComplete(string topic, int payloadLength) =>
        topic.Length > 0 && (payloadLength > 0 || topic == MQTT_MSG_TOPIC_TYPE_FRN);

    /// <summary>Runs the topic's handler, if it has one. A failure is logged and costs only this payload.</summary>
    internal void Dispatch(string topic, byte[] payload, int localMsgId)
    {
        Action<string>? handler = topic switch
        {
            MQTT_MSG_TOPIC_TYPE_LINK => OnLINKReceive,
            MQTT_MSG_TOPIC_TYPE_MN => OnMNReceive,
            MQTT_MSG_TOPIC_TYPE_MP => OnMPReceive,
            MQTT_MSG_TOPIC_TYPE_MS => _ => OnMSReceive(payload, localMsgId),
            MQTT_MSG_TOPIC_TYPE_LRM => OnLRMReceive,
            MQTT_MSG_TOPIC_TYPE_FP => OnFPReceive,
            MQTT_MSG_TOPIC_TYPE_FAR => OnFARReceive,
            MQTT_MSG_TOPIC_TYPE_FRP => OnFRPReceive,
            MQTT_MSG_TOPIC_TYPE_FHR => OnFHRReceive,
            MQTT_MSG_TOPIC_TYPE_UPUI => OnUPUIReceive,
            MQTT_MSG_TOPIC_TYPE_FDL => OnFDLReceive,
            MQTT_MSG_TOPIC_TYPE_AFNL => OnAFNLReceive,
            MQTT_MSG_TOPIC_TYPE_FRN => OnFRNReceive,
            MQTT_MSG_TOPIC_TYPE_FN => OnFNReceive,
            _ => null,
        };
        LogFailureOf(() => handler?.Invoke(Encoding.UTF8.GetString(payload)));
    }

    /// <summary>Sends a request by the host's route. Off the phone that leads nowhere, so it is published too.</summary>
    private static void FollowUp(string topic, object request)
    {
        var payload = PayloadJson.Write(request);
        IMAppInterface.IMPublishForApp(topic, payload);
        if (!Application.IsMobile)
            IMManager.Instance.clientManager?.Publish(topic, payload);
    }

    private static void LogFailureOf(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            LogService.LogError(e.ToString());
        }
    }

    private static void ShowTip(FriendCallLua.FriendTipsUiType? tip)
    {
        if (tip is { } shown)
            FriendCallLua.OnShowFriendTipsUi(shown);
    }

    /// <summary>The tips that any request can end with.</summary>
    private static FriendCallLua.FriendTipsUiType? BlackListTip(string? code) => code switch
    {
        ResultCode.InBlackList => FriendCallLua.FriendTipsUiType.ERROR_CODE_IN_BLACK_LIST,
        ResultCode.TargetInBlackList => FriendCallLua.FriendTipsUiType.ERROR_CODE_TARGET_IN_BLACK_LIST,
        _ => null,
    };
}
