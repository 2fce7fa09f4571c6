/*
 * Each request method shapes a payload for its topic and passes it through SendFor, which drops
 * requests without a subject and serializes the rest, and then Send, which picks the host
 * application or the direct client. Chat requests name Username as the sender, so
 * SetPlatConnectUserInfo has to run before them. The friend list request takes its version from
 * FriendData, where IMCallBackService keeps it.
 */
using Corvane.Friends;
using TXVN.Networking.MQTT.Messages;
using static TXVN.Networking.MQTT.Messages.MqttMsgTopicArgs;

namespace TXVN.Networking.MQTT.MQTTClientManager;

/// <summary>
/// Builds the chat server's requests. On a phone they go to the host application and return 0; elsewhere they are
/// published on the direct client, if there is one, and return their message id. A request for no user sends nothing.
/// </summary>
public sealed partial class MQTTClientManager
{
    /// <summary>
    /// These values are the conversation type in the payload; IMCallBackService reads 0 the same
    /// way, as a chat between two users.
    /// </summary>
    private const int SingleChat = 0;
    private const int GroupChat = 1;

    /// <summary>Why profiles are asked for.</summary>
    public enum UPUIRequestType
    {
        Default,
        FriendListReq,
        FriendApplyListReq,
    }

    /// <summary>A manager without a direct client.</summary>
    public MQTTClientManager()
    {
    }

    public string? ClientId { get; set; }

    /// <summary>The player's user id.</summary>
    public string? Username { get; set; }

    /// <summary>The player's token: never log or show it.</summary>
    public string? Password { get; set; }

    public Queue<UPUIRequestType> UPUIReqTypeQueue { get; } = [];

    /// <summary>
    /// Only stores the values and returns a constant 0. IMManager.Connect calls it before asking
    /// for the link state, and the direct Connect sets them again.
    /// </summary>
    public byte SetPlatConnectUserInfo(string clientId, string? username, string? password)
    {
        (ClientId, Username, Password) = (clientId, username, password);
        return 0;
    }

    /// <summary>Asks the host application for the state of its link.</summary>
    public ushort GetPlatConntected() => Application.IsMobile ? Send(MQTT_MSG_TOPIC_TYPE_LINK, "") : (ushort)0;

    public ushort ChatSingleRequest(string? targetUid, string content, int msgType) =>
        ChatRequest(targetUid, content, msgType, SingleChat);

    public ushort ChatGroupRequest(string? targetUid, string content, int msgType) =>
        ChatRequest(targetUid, content, msgType, GroupChat);

    /// <summary>
    /// Content goes out exactly as given, also as the searchable text. Nothing here encodes it,
    /// whereas IMCallBackService decodes the text in the server's answer from base64, so callers
    /// must pass it in the form they want sent.
    /// </summary>
    public ushort ChatRequest(string? targetUid, string content, int msgType, int chatType) =>
        SendFor(targetUid, MQTT_MSG_TOPIC_TYPE_MS, new
        {
            content = new { content, type = msgType, searchableContent = content, persistFlag = 3 },
            conversation = new MqttChatMsgConversationObject { target = targetUid, type = chatType },
            fromUser = Username,
        });

    public ushort ChatFriendHistoryRequest(string? targetUid, string messageId, int count) =>
        ChatHistoryRequest(targetUid, messageId, SingleChat, count);

    public ushort ChatGroupHistoryRequest(string? targetUid, string messageId, int count) =>
        ChatHistoryRequest(targetUid, messageId, GroupChat, count);

    /// <summary>Asks for the messages before the one with that id.</summary>
    public ushort ChatHistoryRequest(string? targetUid, string messageId, int chatType, int count) =>
        SendFor(targetUid, MQTT_MSG_TOPIC_TYPE_LRM, new
        {
            count,
            conversation = new MqttChatMsgConversationObject { target = targetUid, type = chatType },
            beforeUid = messageId,
        });

    /// <summary>
    /// The version is one past the newest change applied, so after a change dated 100 it asks with
    /// "101". An interpolated string is not null, so this request passes SendFor's check.
    /// </summary>
    public ushort FriendListRequest()
    {
        var version = FormattableString.Invariant($"{FriendData.FPTimeStamp}");
        LogService.Log($"FP Request:{version}");
        return SendFor(version, MQTT_MSG_TOPIC_TYPE_FP, new { version });
    }

    /// <summary>
    /// Without a reason the field is left out of the payload altogether, rather than written as
    /// null.
    /// </summary>
    public ushort FriendApplyRequest(string? targetUid, string? reason) =>
        SendFor(targetUid, MQTT_MSG_TOPIC_TYPE_FAR, reason is null ? new { targetUid } : new { targetUid, reason });

    /// <summary>
    /// A null list sends nothing, but an empty one is a subject and goes out with no entries. The
    /// entries are produced lazily, when the payload is serialized.
    /// </summary>
    public ushort FriendsAddRequest(IReadOnlyList<string>? uids) =>
        SendFor(uids, MQTT_MSG_TOPIC_TYPE_AFNL, new
        {
            request = uids?.Select(uid => new MqttChatFriendsAddEntry { uid = uid, update_dt = "0" }),
        });

    /// <summary>
    /// The extra field is a string that contains JSON, not a nested object, so it is escaped when
    /// the payload is written.
    /// </summary>
    public ushort FriendApplyAgreedRequest(string? targetUid, int status) =>
        SendFor(targetUid, MQTT_MSG_TOPIC_TYPE_FHR, new { targetUid, status, extra = """{"lang":"en_US"}""" });

    public ushort FriendDeleteRequest(string? targetUid) => SendFor(targetUid, MQTT_MSG_TOPIC_TYPE_FDL, new { id = targetUid });

    /// <summary>
    /// Has the topic and shape of the batch that OnFPReceive sends for missing profiles, with a
    /// single entry.
    /// </summary>
    public ushort FriendInfoRequest(string? targetUid, string updateDt) =>
        SendFor(targetUid, MQTT_MSG_TOPIC_TYPE_UPUI, new MqttChatFriendSimpRequestObject
        {
            request = [new MqttChatFriendSimpRequest { uid = targetUid, update_dt = updateDt }],
        });

    /// <summary>
    /// The timestamp is both subject and content: null sends nothing, while an empty string still
    /// goes out as the version.
    /// </summary>
    public ushort FriendListApplyedRequest(string? timestamp) =>
        SendFor(timestamp, MQTT_MSG_TOPIC_TYPE_FRP, new { version = timestamp });

    public ushort FriendApplyReadRequest(string? timestamp) =>
        SendFor(timestamp, MQTT_MSG_TOPIC_TYPE_FRUS, new { version = timestamp });

    /// <summary>
    /// On the phone, 0 means that the request was handed over. Elsewhere, Publish returns 0 when
    /// there is no direct client or its in-flight queue is full, so a caller cannot read 0 as
    /// failure without knowing the platform.
    /// </summary>
    internal ushort Send(string topic, string payload)
    {
        if (!Application.IsMobile)
            return Publish(topic, payload);
        IMAppInterface.IMPublishForApp(topic, payload);
        return 0;
    }

    /// <summary>
    /// The subject is only tested for null and is not itself sent. Callers build the payload before
    /// this check, so building it must tolerate a null subject, as FriendsAddRequest does with its
    /// list.
    /// </summary>
    private ushort SendFor(object? subject, string topic, object payload) =>
        subject is null ? (ushort)0 : Send(topic, PayloadJson.Write(payload));
}
