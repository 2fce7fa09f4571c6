/*
 * Plays the chat server within the process. Publish takes a request as JSON, Answer picks the
 * handler by topic, and Send passes the result to the host application. Handlers do not send
 * pushes themselves but queue them, and Publish empties the queue after the answer. Contacts are
 * kept in memory for each player, while lastStamp is shared, so that versions and message ids form
 * a single rising sequence.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Host;

/// <summary>
/// The host application's chat side, with a few sample accounts in place of a real server. Anyone may be the player
/// and starts with the sample's friends and applications. Answers and pushes reach "IMObj" on a later frame.
/// </summary>
/// <param name="player">Gives the user id of whoever is logged in.</param>
public sealed partial class ChatServer(IReadOnlyList<SampleAccount> accounts, Func<string> player)
{
    /// <summary>
    /// These codes tell that a request could not be handled at all. A refusal such as not being
    /// friends goes out with code 0 and has its reason inside the payload.
    /// </summary>
    private const int BadRequest = 400;
    private const int UnknownTopic = 404;

    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Dictionary<string, List<Contact>> contactsByPlayer = [];
    private readonly Queue<(string Topic, string Payload)> pushes = [];
    private long lastStamp;

    internal IReadOnlyList<SampleAccount> Accounts => accounts;

    /// <summary>
    /// The player is asked for at each use, so a different login switches to that player's contacts
    /// at once.
    /// </summary>
    private List<Contact> Contacts => ContactsOf(player());

    /// <summary>Takes a request. Its answer is sent first, and then the pushes that it has caused.</summary>
    public void Publish(string topic, string message)
    {
        try
        {
            // The message of a "LINK" is not parsed, so it may hold anything. For other topics the
            // JSON text "null" counts as an empty object, and a handler that needs a field then
            // reports it as missing.
            var answer = topic == "LINK" ? Link() : Answer(topic, JsonNode.Parse(message) ?? new JsonObject());
            Send(topic, answer ?? "", answer is null ? UnknownTopic : 0);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            // Broken JSON, a node of the wrong kind, a missing or malformed field and a number out
            // of range end here and are answered. Other exceptions go on to the caller.
            EngineConsole.Error($"The host application cannot read a \"{topic}\" request: {e.Message}");
            Send(topic, "", BadRequest);
        }

        // This runs after a failed request too, so no push is left over for the next one.
        while (pushes.TryDequeue(out var push))
            Send(push.Topic, push.Payload);
    }

    internal List<Contact> ContactsOf(string userId)
    {
        // The list is made at the first use and then kept, so changes last when the player logs
        // out and in again. An id that is no sample account gets all the accounts as contacts.
        if (!contactsByPlayer.TryGetValue(userId, out var contacts))
            contactsByPlayer[userId] = contacts = [.. from each in accounts where each.Id != userId select new Contact(each)];
        return contacts;
    }

    private string Link()
    {
        // A client that has just connected is told of what already waits for it, first
        // applications and then messages.
        if (Contacts.Exists(contact => contact.Relation == Relation.Applicant))
            pushes.Enqueue(("FRN", ""));
        AnnounceMessages();
        return "0";
    }

    private string? Answer(string topic, JsonNode request)
    {
        // Only an unknown topic gives null, which Publish turns into UnknownTopic. A known topic
        // with a missing field throws instead and ends as BadRequest.
        var answer = topic switch
        {
            "FPNP" => FriendList(since: Number(request["version"])),
            "UPUI" => Profiles(UserIds(request)),
            "FRP" => Applications(),
            "FRUS" => Result(ResultCodes.Success),
            "FAR" => Result(Apply(Text(request["targetUid"]))),
            "AFNL" => Result(ApplyToAll(UserIds(request))),
            "FHR" => Result(AnswerApplication(Text(request["targetUid"]), accept: Number(request["status"]) == 1)),
            "FDL" => Result(Delete(Text(request["id"]))),
            "MS" => Deliver(Text(request["conversation"]?["target"]), request["content"]),
            "MP" => Pull(),
            "LRM" => History(Text(request["conversation"]?["target"]), Number(request["beforeUid"]), Number(request["count"])),
            _ => null,
        };
        // The queries inside an answer are lazy and run here as it is written, before Publish
        // sends anything.
        return answer is null ? null : Write(answer);
    }

    private Contact? Find(string userId) => Contacts.Find(contact => contact.Account.Id == userId);

    /// <summary>
    /// Stamps rise even within one millisecond or when the clock steps back: after 1000, a clock at
    /// 1000 or 990 gives 1001, and one at 1500 gives 1500.
    /// </summary>
    private long NextStamp() => lastStamp = Math.Max(lastStamp + 1, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());

    /// <summary>
    /// The payload goes in as a string, so the JSON in it is escaped and the receiver has to parse
    /// twice.
    /// </summary>
    private static void Send(string topic, string payload, int code = 0) =>
        HostApplication.Current.Send("IMObj", "IMPubackForApp", Write(new { code, type = "im", data = new { topic, payload } }));

    private static object Result(string code) => new { code, resultcode = 0 };

    private static string Write(object value) => JsonSerializer.Serialize(value, Json);

    /// <summary>
    /// A JSON string comes out without its quotes and a number as its digits, so Number takes both
    /// 5 and "5".
    /// </summary>
    private static string Text(JsonNode? value) => value?.ToString() ?? throw new FormatException("A field is missing.");

    private static long Number(JsonNode? value) => long.Parse(Text(value));

    /// <summary>
    /// Without a "request" list the result is empty, but an entry that lacks its uid fails the
    /// whole request before anything is changed.
    /// </summary>
    private static List<string> UserIds(JsonNode request) =>
        [.. (request["request"]?.AsArray() ?? []).Select(user => Text(user?["uid"]))];

    private static class ResultCodes
    {
        public const string Success = "ERROR_CODE_SUCCESS";
        public const string Declined = "ERROR_CODE_SUCCESS_REQUEST_DELETE";
        public const string AlreadyFriends = "ERROR_CODE_ALREADY_FRIENDS";
        public const string InBlackList = "ERROR_CODE_IN_BLACK_LIST";
        public const string NotFriends = "ERROR_CODE_NOT_FRIENDS_MESSAGE";
        public const string NoSuchUser = "ERROR_CODE_NOT_EXIST";
    }
}
