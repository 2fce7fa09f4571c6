using Common.FriendDefine;

namespace Corvane.Friends;

/// <summary>All that the client knows of friends and conversations. Main thread only; keys are chat user ids.</summary>
public static partial class FriendData
{
    public static bool IMReConnect;

    /// <summary>Whether the link to the chat server is up. The platform API is asked only while it is.</summary>
    public static bool PlatIMConnected;

    /// <summary>The version from which the next friend-list request wants the changes; 0 for everything.</summary>
    public static long FPTimeStamp;

    /// <summary>The greatest version seen in a friend-list answer.</summary>
    public static long NewFPTimeStamp;

    public static readonly List<FriendUserCode> TempFriendUserCodeList = [];

    /// <summary>Profiles; the first answer for a user stands.</summary>
    public static readonly Dictionary<string, MqttChatFriendEventArgs> UserInfoDic = [];

    public static readonly List<FriendInfo> FriendInfoList = [];
    public static readonly Dictionary<string, FriendInfo> FriendInfoDic = [];
    public static List<FriendStatusInfo> GameStatusList = [];
    public static readonly Dictionary<string, FriendStatus> StatusDic = [];

    /// <summary>Applications to the player that await an answer.</summary>
    public static readonly List<FriendApplyInfo> FriendApplyList = [];

    /// <summary>What the player sent, by receiver.</summary>
    public static readonly Dictionary<string, List<FriendsChatData>> FriendChatDataDic = [];

    /// <summary>What the player received, in the order of arrival.</summary>
    public static readonly List<NewChatMessage> IMNewMsg = [];

    public static readonly List<NewChatMessage> IMOldMsg = [];

    /// <summary>The time stamp of the newest unread message of each conversation.</summary>
    public static readonly Dictionary<string, long> RecieveMsgUnReadDic = [];

    /// <summary>When the player last wrote to each user, in Unix milliseconds.</summary>
    public static readonly Dictionary<string, long> SendMsgDic = [];
}
