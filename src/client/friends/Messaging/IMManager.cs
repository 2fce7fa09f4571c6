using System.Globalization;
using TXVN.Networking.MQTT.MQTTClientManager;

namespace Corvane.Friends;

/// <summary>Holds the chat connection. Its requests return their MQTT message id, or 0 where they have none.</summary>
public sealed class IMManager : IMqttExtend
{
    internal const byte Opened = 0;
    private const byte AlreadyOpen = 255;

    private static IMManager? instance;

    /// <summary>The request builder of the open connection; null while there is none.</summary>
    public MQTTClientManager? clientManager;

    public SceneObject? imObj;
    public DateTime curReconnectDate;

    public static IMManager Instance
    {
        get
        {
            instance ??= new IMManager();
            instance.Init();
            return instance;
        }
    }

    /// <summary>Creates the object to which the host application sends its answers, unless it exists.</summary>
    public void Init()
    {
        if (imObj != null)
            return;
        imObj = new SceneObject("IMObj");
        imObj.AddComponent<IMAppInterfaceGo>();
    }

    /// <summary>
    /// Opens the connection and returns 0, or 255 when one is open. The broker is not named here: it is the host
    /// application's business, or that of the <see cref="DirectLink"/>.
    /// </summary>
    public byte Connect(string mqttIp, int mqttPort, string userId, string clientId, string token, Action<byte>? callBack = null)
    {
        if (clientManager is not null)
            return AlreadyOpen;

        clientManager = DirectLink.Open(this, clientId, userId, token) ?? new MQTTClientManager();

        // The host application may look at who asks for the link while it is asked.
        clientManager.SetPlatConnectUserInfo(clientId, userId, token);
        clientManager.GetPlatConntected();
        return Opened;
    }

    public static void Disconnect() => instance?.DisconnectInternal();

    public void DisconnectInternal()
    {
        if (clientManager is null)
            return;
        if (!Application.IsMobile)
            clientManager.Disconnect();
        clientManager = null;
        LogService.Log("[IM] IMClient closed");
    }

    /// <summary>Whether a direct MQTT client is connected.</summary>
    public bool IsConnected() => clientManager?.IsConnected() ?? false;

    public ushort Subscribe(string topic) => clientManager?.Subscribe([topic], [MQTTClientManager.AtLeastOnce]) ?? 0;

    public ushort UnSubcribe(string topic) => clientManager?.Unsubscribe([topic]) ?? 0;

    public void Reconnect() => EngineConsole.Info("IMManager Reconnect!");

    public void MyLog(TraceLevel level, string format, params object[] args) =>
        EngineConsole.Info(string.Format(CultureInfo.InvariantCulture, format, args));

    public ushort FriendListRequest() => clientManager?.FriendListRequest() ?? 0;

    public ushort FriendApplyRequest(string? targetUid, string? reason) =>
        clientManager?.FriendApplyRequest(targetUid, reason) ?? 0;

    public ushort FriendApplyAgreedRequest(string? targetUid, int status) =>
        clientManager?.FriendApplyAgreedRequest(targetUid, status) ?? 0;

    public ushort FriendListApplyRequest(string? timestamp) => clientManager?.FriendListApplyedRequest(timestamp) ?? 0;

    public ushort ChatSingleRequest(string? targetUid, string content, int msgType) =>
        clientManager?.ChatSingleRequest(targetUid, content, msgType) ?? 0;

    public ushort ChatGroupRequest(string? targetUid, string content, int msgType) =>
        clientManager?.ChatGroupRequest(targetUid, content, msgType) ?? 0;

    public ushort ChatFriendHistoryRequest(string? targetUid, string messageId, int count) =>
        clientManager?.ChatFriendHistoryRequest(targetUid, messageId, count) ?? 0;

    public ushort ChatGroupHistoryRequest(string? targetUid, string messageId, int count) =>
        clientManager?.ChatGroupHistoryRequest(targetUid, messageId, count) ?? 0;

    public ushort SingleFriendApplyRequest(IReadOnlyList<string>? uids) => clientManager?.FriendsAddRequest(uids) ?? 0;

    public ushort FriendDeleteRequest(string? targetUid) => clientManager?.FriendDeleteRequest(targetUid) ?? 0;

    public ushort FriendInfoRequest(string? targetUid, string updateDt) =>
        clientManager?.FriendInfoRequest(targetUid, updateDt) ?? 0;
}
