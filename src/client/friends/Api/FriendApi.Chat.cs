using System.Text;
using TXVN.Networking.MQTT.Messages;
using static Corvane.Friends.FriendData;

namespace Corvane.Friends;

public sealed partial class FriendApi
{
    /// <summary>Sends a text. Answered by <c>OnSendChatRefresh</c>, from when on <c>OnSendChat</c> lists it.</summary>
    public static void SingleSendChat(string targetUid, string msg) =>
        Requests?.ChatSingleRequest(
            targetUid, Convert.ToBase64String(Encoding.UTF8.GetBytes(msg)), (int)MqttChatMessageType.text);

    /// <summary>Fills the table with a <c>FriendChatMsgToLua</c> for each message received from that user.</summary>
    public static void OnRecieveChat(LuaTable table, string targetUid)
    {
        Fill(table, IMNewMsg.Where(received => received.userId == targetUid).Select(received => new FriendChatMsgToLua
        {
            MsgId = received.messageId,
            SessionId = received.sessionId,
            UserId = received.userId,
            TargetId = received.targetId,
            Message = received.message,
            Timestamp = received.timestamp,
            IsRead = received.willRead,
            MsgType = received.msgType,
            Content = received.content,
            SendState = received.sendState,
        }));
        LogService.Log($"[IM] OnRecieveChat.Length : {table.Length}");
    }

    /// <summary>Fills the table with a <c>FriendChatMsgToLua</c> for each text sent to that user.</summary>
    public static void OnSendChat(LuaTable table, string targetUid)
    {
        var conversation = FriendChatDataDic.GetValueOrDefault(targetUid) ?? [];
        Fill(table, conversation.Where(sent => sent is { Type: IMCallBackService.SentText, IsPull: false }).Select(sent =>
            new FriendChatMsgToLua
            {
                UserId = sent.UserId,
                Message = sent.Message,
                Timestamp = sent.SendTime,
                MsgType = sent.Type,
                SendState = sent.IsRefused ? 1 : 0,
            }));
        LogService.Log($"[IM] OnSendChat.Length : {table.Length}");
    }

    /// <summary>Drops the greetings received from that user.</summary>
    public static void RemoveHello(string targetUid)
    {
        foreach (var greeting in IMNewMsg.FindAll(IsGreeting))
            greeting.willRead = true;
        IMNewMsg.RemoveAll(IsGreeting);

        bool IsGreeting(NewChatMessage message) => message.userId == targetUid && MessageKind.IsAnyGreeting(message.msgType);
    }

    /// <summary>On a phone, says that the player (<paramref name="sendUid"/>) has read what the other user wrote.</summary>
    public static void FriendChatIsRead(string sendUid, string receiveUid)
    {
        if (!Application.IsMobile)
            return;
        IMAppInterface.IMMsgReadForApp(sendUid, receiveUid);
        RecieveMsgUnReadDic.Remove(receiveUid);
    }
}
