/*
 * Answers the requests about friends, profiles and applications, working on the contacts of
 * whoever is the player at that moment. The reading methods shape contacts and accounts into
 * objects that are written as JSON, while the changing ones return a result code. Befriending and
 * parting go through ChangeFriendList, which stamps the change and queues an "FN" push that
 * Publish sends after the answer.
 */
namespace Corvane.Host;

public sealed partial class ChatServer
{
    /// <summary>
    /// The bound is inclusive: asking since 7 gives a change of version 7 again. A contact with a
    /// version who is no longer a friend is listed too, with state 1, so the client can learn of
    /// the loss.
    /// </summary>
    private object FriendList(long since) => new
    {
        entry = Contacts.Where(contact => contact.Version > 0 && contact.Version >= since).Select(contact => new
        {
            uid = contact.Account.Id,
            updateDt = $"{contact.Version}",
            state = contact.IsFriend ? 0 : 1,
            blacked = 0,
        }),
    };

    /// <summary>
    /// Ids without an account are left out without an error, and the order is that of the accounts,
    /// not of the request. The portrait is JSON text inside the JSON.
    /// </summary>
    private object Profiles(List<string> userIds) => new
    {
        result = accounts.Where(account => userIds.Contains(account.Id)).Select(account => new
        {
            code = ResultCodes.Success,
            user = new
            {
                uid = account.Id,
                name = account.Id,
                displayName = account.Nick,
                portrait = Write(new { headUrl = account.Portrait }),
                gender = account.Gender,
                updateDt = "1",
            },
        }),
    };

    private object Applications() => new
    {
        entry = Contacts.Where(contact => contact.ApplicationStatus is not null).Select(contact => new
        {
            fromUid = contact.Account.Id,
            toUid = player(),
            reason = contact.Account.Note,
            updateDt = "1",
            status = contact.ApplicationStatus,
        }),
    };

    /// <summary>
    /// Whoever is neither a friend nor blocking becomes a friend at once, without a pending
    /// application.
    /// </summary>
    private string Apply(string userId) => Find(userId) switch
    {
        null => ResultCodes.NoSuchUser,
        { Relation: Relation.Friend } => ResultCodes.AlreadyFriends,
        { Relation: Relation.Blocking } => ResultCodes.InBlackList,
        var contact => ChangeFriendList(contact.Befriend),
    };

    /// <summary>
    /// ConvertAll applies to all of them before Find looks at the codes, so a refusal does not stop
    /// the rest. If the second of three is unknown, its code is the answer, though the other two
    /// went through. An empty list succeeds.
    /// </summary>
    private string ApplyToAll(List<string> userIds) =>
        userIds.ConvertAll(Apply).Find(code => code != ResultCodes.Success) ?? ResultCodes.Success;

    private string AnswerApplication(string userId, bool accept)
    {
        var contact = Find(userId);
        // An unknown user gives null here, which also differs from Applicant, so the contact is
        // not null below.
        if (contact?.Relation != Relation.Applicant)
            return contact?.IsFriend == true ? ResultCodes.AlreadyFriends : ResultCodes.NoSuchUser;
        if (accept)
            return ChangeFriendList(contact.Befriend);

        // The friend list stays as it is, so this takes no version and queues no push.
        contact.Decline();
        return ResultCodes.Declined;
    }

    private string Delete(string userId) =>
        Find(userId) is { IsFriend: true } friend ? ChangeFriendList(friend.Part) : ResultCodes.NoSuchUser;

    private string ChangeFriendList(Action<long> change)
    {
        // One stamp serves both the contact and the push, so the version announced is the one that
        // FriendList compares.
        var version = NextStamp();
        change(version);
        pushes.Enqueue(("FN", $"{version}"));
        return ResultCodes.Success;
    }
}
