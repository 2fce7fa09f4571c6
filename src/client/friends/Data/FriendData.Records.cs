namespace Corvane.Friends;

public static partial class FriendData
{
    /// <summary>One friend.</summary>
    public sealed class FriendInfo
    {
        public string? PlayerUid;
        public string IMUserId = "";
        public string? HeadIcon;
        public string? PlayerName;
        public string? Gender;
        public string? PlayerState;
        public string? AddDate;
        public long UnReadTs;
        public long SendTs;

        /// <summary>0 when online, 1 when offline.</summary>
        public int Status = 1;

        public long LastSeen;
    }

    /// <summary>One application to the player.</summary>
    public sealed class FriendApplyInfo
    {
        public string? PlayerUid;
        public string IMUserId = "";
        public string? HeadIcon;
        public string? PlayerName;
        public string? Gender;
        public string? ApplyDate;
        public string? ApplyNote;
    }

    /// <summary>One received message.</summary>
    public sealed class NewChatMessage
    {
        public string? messageId;
        public string? sessionId;

        /// <summary>The sender.</summary>
        public string? userId;

        public string? targetId;

        /// <summary>The content as it was received.</summary>
        public string? message;

        public string? timestamp;
        public bool willRead;
        public int msgType;

        /// <summary>The decoded text.</summary>
        public string? content;

        public string? originImgUrl;
        public string? thumbImgUrl;
        public int imgWidth;
        public int imgHeight;
        public int sendState;
        public bool enable = true;
    }
}
