namespace Corvane.Friends;

/// <summary>
/// The routes of the chat transport, and the parameters of the last <see cref="FriendApi.Connect"/> that opened a
/// connection.
/// </summary>
public static class IMConst
{
    public static string IMCallAppPublishUrl = "/action/im/publish";
    public static string IMCallAppHavareadUrl = "/action/im/havaread";

    /// <summary>The base address of the platform API, ending with "/".</summary>
    public static string PlatUrl = "";

    public static string MqttIP = "";
    public static string MqttPort = "";
    public static string IMUserId = "";
    public static string IMClientId = "";

    /// <summary>A credential: never log or show it.</summary>
    public static string IMToken = "";

    /// <summary>The signing key of the platform API. A credential: never log or show it.</summary>
    public static string InitKey = "";

    public static bool NeedReconnect;
    public static double RECONNECT_SLEEPTIME = 5000;
}
