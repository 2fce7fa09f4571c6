namespace Corvane.Host;

/// <summary>What has passed between one player and one sample account.</summary>
internal sealed class Contact(SampleAccount account)
{
    private int repliesGiven;

    public SampleAccount Account { get; } = account;
    public Relation Relation { get; private set; } = account.Relation;
    public bool IsFriend => Relation == Relation.Friend;

    /// <summary>The version of the friend list in which this contact last joined or left it; 0 if it never has.</summary>
    public long Version { get; private set; } = account.Relation == Relation.Friend ? 1 : 0;

    /// <summary>Of the account's application: 0 while open, then 1 when accepted or 2 when declined; null without one.</summary>
    public int? ApplicationStatus { get; private set; } = account.Relation == Relation.Applicant ? 0 : null;

    /// <summary>The conversation, oldest first.</summary>
    public List<ChatMessage> Messages { get; } = [];

    public void Befriend(long version)
    {
        if (Relation == Relation.Applicant)
            ApplicationStatus = 1;
        (Relation, Version) = (Relation.Friend, version);
    }

    public void Decline() => (Relation, ApplicationStatus) = (Relation.Stranger, 2);

    public void Part(long version)
    {
        (Relation, Version) = (Relation.Stranger, version);
        Messages.Clear();
    }

    public string? NextReply() =>
        Account is { IsOnline: true, Replies: [_, ..] replies } ? replies[repliesGiven++ % replies.Count] : null;
}
