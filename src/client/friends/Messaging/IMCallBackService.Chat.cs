/*
 * Turns the chat server's message payloads into entries in the static FriendData collections and
 * tells the scripts to refresh. A notice of new messages leads to a pull request; its answer is
 * converted by MessagesOf and kept by Store in IMNewMsg. The answer to a sent message takes
 * another path, through MqttMsgTopicMS to IMMsgChatReceived, and ends in FriendChatDataDic under
 * the receiver. Both paths share ChatMessageFromMessageObject, which throws on incomplete
 * messages. Lists guard each message separately, while a sent message's failure goes up to the
 * caller.
 */
using System.Globalization;
using System.Text;
using Common.FriendDefine;
using TXVN.Networking.MQTT.Messages;
using static Corvane.Friends.FriendData;

namespace Corvane.Friends;

public sealed partial class IMCallBackService
{
    /// <summary>The <see cref="FriendsChatData.Type"/> of a text that the player sent.</summary>
    internal const int SentText = 2;

    /// <summary>
    /// Marks a sent message that IMMsgChatReceived drops right after logging: no tip, no record, no
    /// refresh.
    /// </summary>
    private const int SentTransient = 4;

    // On the direct path the answer to a sent message begins with so many bytes that are not part of its JSON.
    private const int SendAnswerPrefix = 16;

    /// <summary>New messages wait on the server: pulls them.</summary>
    public void OnMNReceive(string payload)
    {
        // Both fields are needed to form the pull, so a notice that lacks either is dropped
        // without a request.
        if (PayloadJson.Read<Notification>(payload) is not { head: { } head, type: { } type })
            return;
        // The id sent is one below the head: "120" becomes "119". It goes out as text, the type as
        // a number.
        var id = (PayloadJson.NumberIn<long>(head) - 1).ToString(CultureInfo.InvariantCulture);
        FollowUp(MqttMsgTopicArgs.MQTT_MSG_TOPIC_TYPE_MP, new { id, type = PayloadJson.NumberIn<int>(type) });
    }

    /// <summary>Pulled messages.</summary>
    public void OnMPReceive(string payload)
    {
        if (PayloadJson.Read<MqttChatMsgObject>(payload) is { } answer)
            IMMsgNewestChatReceived(MessagesOf(answer));
    }

    /// <summary>
    /// A null list means that the answer had no message field; an empty one is logged with count 0
    /// and stores nothing.
    /// </summary>
    public void IMMsgNewestChatReceived(IReadOnlyList<MqttChatMessageEventArgs>? chatMessages)
    {
        if (chatMessages is null)
        {
            LogService.Log("【IM】 接收到新消息，但消息为空");
            return;
        }

        LogService.Log($"【IM】 接收新消息回调 chatMessages.Count {chatMessages.Count}");
        // Each message runs under its own guard, so one with invalid base64 or no target is logged
        // and the rest are still stored.
        foreach (var message in chatMessages.Where(message => !MessageKind.IsUnstoredGreeting(message.msgType)))
            LogFailureOf(() => Store(message));
    }

    /// <summary>The answer to a message that the player sent.</summary>
    public void OnMSReceive(byte[] payload, int localMsgId)
    {
        // The length is checked on the phone too, although nothing is cut off there.
        if (payload.Length <= SendAnswerPrefix)
            return;

        // The prefix must be cut from the bytes before decoding, which is why Dispatch hands over
        // the raw payload here. Off the phone, 20 bytes leave 4 bytes of text.
        var text = Encoding.UTF8.GetString(payload.AsSpan(Application.IsMobile ? 0 : SendAnswerPrefix));
        if (!Application.IsMobile)
            LogService.Log($"MqttMsgHandle:MS\t{text}");
        MqttMsgTopicMS(text);
    }

    /// <summary>
    /// The message is JSON text inside the answer's JSON, so it takes a second read. The result
    /// code exists only on the outer object and is passed along separately.
    /// </summary>
    public void MqttMsgTopicMS(string text)
    {
        var answer = PayloadJson.Read<MqttChatMessage2Object>(text);
        if (PayloadJson.Read<MqttChatMessageObject>(answer?.msg) is { } message)
            IMMsgChatReceived(ChatMessageFromMessageObject(message), answer!.code);
    }

    /// <summary>
    /// A message that the server refused is recorded as well, with flags that tell why it did not
    /// get through.
    /// </summary>
    public void IMMsgChatReceived(MqttChatMessageEventArgs message, string? code)
    {
        LogService.Log($"【IM】 主动发送消息回调\tChatMessage:{message.message}\tSession:{message.sessionId}\tCode:{code}");
        var type = message.msgType == MessageKind.Transient ? SentTransient : SentText;
        LogService.Log($"【IM】 主动发送消息回调\tCh Type{type}");
        if (type == SentTransient)
            return;

        // Checked before any tip or record, so a message without a receiver leaves no partial
        // trace.
        var receiver = message.targetId ?? throw new InvalidDataException("The sent message has no receiver.");
        // A code other than Success, a missing one included, marks the message as refused. Decode
        // also runs here, so invalid base64 throws before the tip is shown.
        var sent = new FriendsChatData
        {
            UserId = "",
            Type = type,
            SendTime = message.timestamp,
            Message = Decode(message.message),
            IsIgnore = code == ResultCode.InBlackList,
            IsRefused = code != ResultCode.Success,
        };
        // The sensitive-text tip belongs to sending alone; other codes go through the shared
        // BlackListTip, whose null makes ShowTip do nothing.
        ShowTip(code == ResultCode.SensitiveMatched
            ? FriendCallLua.FriendTipsUiType.ERROR_CODE_SENSITIVE_MATCHED
            : BlackListTip(code));

        // TryAdd keeps an existing conversation and creates an empty one otherwise, so the lookup
        // that follows finds its key. The refresh comes last, so that scripts reading the data
        // find the new message.
        FriendChatDataDic.TryAdd(receiver, []);
        FriendChatDataDic[receiver].Add(sent);
        // Taken from the local clock in milliseconds, not from the server's timestamp on the
        // message.
        SendMsgDic[receiver] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        FriendCallLua.OnSendChatRefresh(receiver);
    }

    /// <summary>Earlier messages, which are not stored.</summary>
    public void OnLRMReceive(string payload)
    {
        if (PayloadJson.Read<MqttChatMsgObject>(payload) is { } answer)
            IMMsgHistoryChatReceived(MessagesOf(answer));
    }

    public void IMMsgHistoryChatReceived(IReadOnlyList<MqttChatMessageEventArgs>? chatMessages) =>
        LogService.Log("【IM】 接受历史消息回调");

    /// <summary>
    /// Text stays in base64 here; Store and IMMsgChatReceived decode it later. An image's content
    /// is read directly as JSON instead.
    /// </summary>
    public static MqttChatMessageEventArgs ChatMessageFromMessageObject(MqttChatMessageObject source)
    {
        var content = source.content ?? throw new InvalidDataException($"The message {source.messageId} has no content.");
        // Initializers run in order: the session id is built first and throws when the
        // conversation is missing, which is what permits the null-forgiving access for targetId
        // below it.
        var message = new MqttChatMessageEventArgs
        {
            messageId = source.messageId,
            sessionId = ChatSessionFromMessageObject(source).sessionId,
            userId = source.fromUser,
            targetId = source.conversation!.target,
            message = content.content,
            timestamp = source.serverTimestamp,
            msgType = content.type,
        };

        // Types other than text and image pass through with neither content nor picture fields
        // set.
        if (content.type == (int)MqttChatMessageType.text)
        {
            message.content = content.content;
        }
        else if (content.type == (int)MqttChatMessageType.image)
        {
            var image = PayloadJson.Read<Picture>(content.content)
                ?? throw new InvalidDataException($"The message {source.messageId} has no image.");
            message.imgWidth = PayloadJson.NumberIn<int>(image.width);
            message.imgHeight = PayloadJson.NumberIn<int>(image.height);
            message.originImgUrl = image.imgUrl;
            message.thumbImgUrl = "";
        }

        return message;
    }

    /// <summary>
    /// The session id depends on direction: a message from 7 to 9 gives "7@9", the reply "9@7".
    /// Type 0 fills the two user ids, and other types fill only targetId.
    /// </summary>
    public static MqttChatSessionArgs ChatSessionFromMessageObject(MqttChatMessageObject source)
    {
        var conversation = source.conversation
            ?? throw new InvalidDataException($"The message {source.messageId} has no conversation.");
        var isSingle = conversation.type == 0;
        return new MqttChatSessionArgs
        {
            sessionId = $"{source.fromUser}@{conversation.target}",
            sessionType = conversation.type,
            fromUserId = isSingle ? source.fromUser : null,
            toUserId = isSingle ? conversation.target : null,
            targetId = isSingle ? null : conversation.target,
        };
    }

    /// <summary>The messages that can be read; each of the others is logged.</summary>
    private static List<MqttChatMessageEventArgs>? MessagesOf(MqttChatMsgObject answer)
    {
        // Null is kept apart from an empty list, so that IMMsgNewestChatReceived can log the
        // missing messages.
        if (answer.message is null)
            return null;

        List<MqttChatMessageEventArgs> messages = [];
        foreach (var source in answer.message.OfType<MqttChatMessageObject>())
            LogFailureOf(() => messages.Add(ChatMessageFromMessageObject(source)));
        return messages;
    }

    private static void Store(MqttChatMessageEventArgs message)
    {
        var received = new NewChatMessage
        {
            messageId = message.messageId,
            sessionId = message.sessionId,
            userId = message.userId,
            targetId = message.targetId,
            message = message.message,
            timestamp = message.timestamp,
            willRead = message.willRead,
            msgType = message.msgType,
            content = Decode(message.content),
            originImgUrl = message.originImgUrl,
            thumbImgUrl = message.thumbImgUrl,
            imgWidth = message.imgWidth,
            imgHeight = message.imgHeight,
            sendState = message.sendState,
        };
        // A greeting whose messageId is already stored is not added again; other kinds are added
        // without this check. The unread entry and the refresh below happen in either case.
        if (message.msgType != MessageKind.Greeting || !IMNewMsg.Exists(stored => stored.messageId == message.messageId))
            IMNewMsg.Add(received);

        LogService.Log($"#########     IMConst.IMUserId  {IMConst.IMUserId} MSG count  {IMNewMsg.Count}");
        // Needs a target and an integer timestamp. Otherwise this throws, the caller's guard logs
        // it and the refresh is not reached.
        RecieveMsgUnReadDic[message.targetId!] = long.Parse(message.timestamp!, CultureInfo.InvariantCulture);
        FriendCallLua.OnRecieveChatRefresh(message.userId);
    }

    /// <summary>
    /// Null gives an empty string, as for a message that has no content; text that is not base64
    /// throws a FormatException.
    /// </summary>
    private static string Decode(string? base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64 ?? ""));

    private sealed record Notification(string? head, string? type);

    private sealed record Picture(string? width, string? height, string? imgUrl);
}
