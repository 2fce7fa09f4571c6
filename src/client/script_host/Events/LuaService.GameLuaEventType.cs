namespace Corvane.Client;

public static partial class LuaService
{
    /// <summary>The ids of the script events. Those that nothing raises stay reserved.</summary>
    public enum GameLuaEventType
    {
        NewWorkBack = 0,
        ConnectSuccess = 1,
        AvatarEnterState = 2,
        AvatarExitState = 3,
        AvatarRunning = 4,
        AvatarClimbing = 5,
        NewWorkState = 6,
        ChangeLoginUrl = 7,
        NativeCallBack = 8,
        ApplicationQuit = 9,
        IMConnectCallBack = 10,
        OnFriendListRefresh = 11,
        OnFriendStatusRefresh = 12,
        OnFriendApplyListRefresh = 13,
        OnFriendApplyStatusRefresh = 14,
        OnShowFriendTipsUi = 15,
        OnRecieveChatRefresh = 16,
        OnSendChatRefresh = 17,
        PlatConntectedCallBack = 18,
        AvatarFly = 19,
        IMNativeCallBack = 20,
        ApplicationPause = 21,

        /// <summary>
        /// A scene that the scripts asked for could not be loaded, or cannot be shown once it is in because a part of it,
        /// such as a voxel database, cannot be opened; with its name and the reason.
        /// </summary>
        SceneLoadFailed = 22,
    }
}
