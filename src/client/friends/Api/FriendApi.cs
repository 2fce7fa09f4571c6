using System.Globalization;
using System.Net.NetworkInformation;
using TXVN.Networking.MQTT.MQTTClientManager;

namespace Corvane.Friends;

/// <summary>
/// Friends and chat. A request is answered by a script event; the <c>On…</c> function that goes with the event then
/// fills a table with the data. Requests are dropped while there is no connection.
/// </summary>
[ScriptType(AllMembers = true)]
public sealed partial class FriendApi
{
    private static MQTTClientManager? Requests => IMManager.Instance.clientManager;

    /// <summary>Opens the chat connection and forgets the last one's data. Answered by <c>PlatConntectedCallBack</c>.</summary>
    /// <param name="platUrl">The base address of the platform API, ending with "/".</param>
    /// <param name="initKey">The key with which requests to the platform API are signed.</param>
    public static void Connect(
        string mqttIp, string mqttPort, string imUserId, string imClientId, string imToken,
        string platUrl = "", string initKey = "")
    {
        try
        {
            LogService.Log(
                $"[IM] Connect _mqttIp:{mqttIp} _mqttPort:{mqttPort} _platUrl:{platUrl}"
                + $" _imUserId:{imUserId} _imClientId:{imClientId}");

            var manager = IMManager.Instance;
            var port = int.Parse(mqttPort, CultureInfo.InvariantCulture);
            var status = manager.Connect(mqttIp, port, imUserId, imClientId, imToken);
            LogService.Log($"[IM] Connect status : {status}");
            if (status != IMManager.Opened)
                return;

            // Only now: the connection that is open signs its queries with its own key, for its own player.
            IMConst.PlatUrl = platUrl;
            IMConst.MqttIP = mqttIp;
            IMConst.IMToken = imToken;
            IMConst.InitKey = initKey;
            IMConst.MqttPort = mqttPort;
            IMConst.IMUserId = imUserId;
            IMConst.IMClientId = imClientId;
            ClearFriendData();
        }
        catch (Exception e)
        {
            LogService.LogError($"[IM] Connect Error : {e.Message}");
        }
    }

    /// <summary>Closes the chat connection; the data stays.</summary>
    public static void DisConnect() => IMManager.Disconnect();

    /// <summary>Fetches the friends, the applications and the online states anew.</summary>
    public static void ReConnect()
    {
        FriendData.FPTimeStamp = FriendData.NewFPTimeStamp = 0;
        FriendList();
        FriendApplyList();
        GetPlayerStatus();
    }

    /// <summary>0 while the link to the chat server is up, 1 while it is not.</summary>
    public static int GetPlatIMConnected() => FriendData.PlatIMConnected ? 0 : 1;

    /// <summary>The device's hardware address in hexadecimal digits, or "".</summary>
    public static string GetLocalMacAddress()
    {
        foreach (var adapter in NetworkInterface.GetAllNetworkInterfaces())
        {
            // Linux gives its loopback interface an address of zeros, where other systems give it none.
            var address = adapter.NetworkInterfaceType == NetworkInterfaceType.Loopback ? "" : $"{adapter.GetPhysicalAddress()}";
            if (adapter.Description == "en0" || address.Length > 0)
                return address;
        }

        return "";
    }

    /// <summary>Forgets everything but the user codes and when each conversation was last active.</summary>
    [ScriptHidden]
    public static void ClearFriendData()
    {
        FriendData.IMReConnect = FriendData.PlatIMConnected = false;
        FriendData.FPTimeStamp = FriendData.NewFPTimeStamp = 0;
        FriendData.UserInfoDic.Clear();
        FriendData.FriendInfoList.Clear();
        FriendData.FriendInfoDic.Clear();
        FriendData.GameStatusList.Clear();
        FriendData.StatusDic.Clear();
        FriendData.FriendApplyList.Clear();
        FriendData.FriendChatDataDic.Clear();
        FriendData.IMNewMsg.Clear();
        FriendData.IMOldMsg.Clear();
    }

    private static void Fill<T>(LuaTable table, IEnumerable<T> records) where T : class
    {
        var position = 0;
        foreach (var record in records)
            table.Set(++position, record);
    }
}
