/*
 * Keeps the single chats: each message is stored with the contact it was exchanged with. Deliver
 * stores what the player writes and lets the friend reply at once; the reply is marked as waiting
 * and announced by an "MN" push. Pull then hands over whatever waits, while History reads the
 * stored messages again at any time.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Corvane.Host;

public sealed partial class ChatServer
{
    private List<ChatMessage> Waiting =>
        [.. Contacts.SelectMany(contact => contact.Messages).Where(each => each.IsWaiting).OrderBy(each => each.Stamp)];

    private object Deliver(string receiverId, JsonNode? content)
    {
        var type = (int)Number(content?["type"]);
        var message = new ChatMessage(NextStamp(), player(), receiverId, type, Text(content?["content"]));
        var receiver = Find(receiverId);
        // The message is stored for a friend only, but the answer carries it with its stamp in the
        // other cases too, beside the code that refuses it.
        if (receiver is { IsFriend: true })
        {
            receiver.Messages.Add(message);
            Reply(receiver);
        }

        var code = receiver?.Relation switch
        {
            Relation.Friend => ResultCodes.Success,
            Relation.Blocking => ResultCodes.InBlackList,
            _ => ResultCodes.NotFriends,
        };
        return new { code, msg = Write(message.ToPayload()) };
    }

    private void Reply(Contact friend)
    {
        if (friend.NextReply() is not { } reply)
            return;
        // The reply's text is put into Base64 here, whereas the player's content is stored just as
        // it came.
        var (id, content) = (friend.Account.Id, Convert.ToBase64String(Encoding.UTF8.GetBytes(reply)));
        friend.Messages.Add(new ChatMessage(NextStamp(), id, id, ChatMessage.Text, content) { IsWaiting = true });
        AnnounceMessages();
    }

    private void AnnounceMessages()
    {
        // Matches only when something waits; the list is sorted by stamp, so its last entry is the
        // newest.
        if (Waiting is [.., var newest])
            pushes.Enqueue(("MN", Write(new { head = $"{newest.Stamp}", type = 0 })));
    }

    // Each message is handed over once, however many announcements the client answers.
    private object Pull()
    {
        // Waiting is worked out afresh at each use, so the list must be held before the marks are
        // cleared.
        var messages = Waiting;
        messages.ForEach(message => message.IsWaiting = false);
        return Page(messages);
    }

    /// <summary>
    /// A bound of 0 means from the newest back; otherwise it is exclusive. Of the stamps 10, 20 and
    /// 30, before 30 with a count of 1 gives 20. The page runs from old to new.
    /// </summary>
    private object History(string partnerId, long before, long count) =>
        Page([.. (Find(partnerId)?.Messages ?? []).Where(message => before == 0 || message.Stamp < before).TakeLast((int)count)]);

    /// <summary>
    /// An empty page has 0 as its current stamp. The head is the last stamp handed out for
    /// anything, friend list changes included.
    /// </summary>
    private object Page(List<ChatMessage> messages) => new
    {
        current = $"{messages.LastOrDefault()?.Stamp ?? 0}",
        head = $"{lastStamp}",
        message = messages.Select(message => message.ToPayload()),
    };
}
