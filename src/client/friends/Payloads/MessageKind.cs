namespace Corvane.Friends;

/// <summary>The message types without a name that the client treats specially.</summary>
internal static class MessageKind
{
    /// <summary>Sent, but never kept in the conversation.</summary>
    public const int Transient = 12;

    /// <summary>A greeting, which the server may deliver more than once.</summary>
    public const int Greeting = 13;

    public static bool IsUnstoredGreeting(int type) => type is 14 or 90;

    public static bool IsAnyGreeting(int type) => type == Greeting || IsUnstoredGreeting(type);
}
