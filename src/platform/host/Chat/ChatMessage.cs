namespace Corvane.Host;

/// <summary>A message of a single chat.</summary>
/// <param name="Stamp">When it reached the server, in Unix milliseconds. No two are equal, so it is also the id.</param>
/// <param name="Partner">The player's partner in the conversation, whichever of the two wrote it.</param>
internal sealed record ChatMessage(long Stamp, string From, string Partner, int Type, string Content)
{
    public const int Text = 1;

    /// <summary>Whether it waits for the player to pull it.</summary>
    public bool IsWaiting { get; set; }

    public object ToPayload() => new
    {
        messageId = $"{Stamp}",
        fromUser = From,
        serverTimestamp = $"{Stamp}",
        conversation = new { target = Partner, type = 0, line = 0 },
        content = new { content = Content, searchableContent = Content, type = Type, persistFlag = 3 },
    };
}
