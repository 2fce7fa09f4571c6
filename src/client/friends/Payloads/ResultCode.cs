namespace Corvane.Friends;

/// <summary>The chat server's result codes that the client acts on.</summary>
internal static class ResultCode
{
    public const string Success = "ERROR_CODE_SUCCESS";
    public const string AlreadyRequested = "ERROR_CODE_FRIEND_ALREADY_REQUEST";
    public const string InBlackList = "ERROR_CODE_IN_BLACK_LIST";
    public const string TargetInBlackList = "ERROR_CODE_TARGET_IN_BLACK_LIST";
    public const string AlreadyFriends = "ERROR_CODE_ALREADY_FRIENDS";
    public const string FriendsMax = "ERROR_CODE_FRIENDS_MAX";
    public const string SensitiveMatched = "ERROR_CODE_SENSITIVE_MATCHED";
    public const string UserClosed = "ERROR_CODE_USER_CLOSE";
}
