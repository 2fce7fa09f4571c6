namespace Common.LoginDefine;

/// <summary>What the scripts have said about the device and the player's login. Neither belongs in a log.</summary>
public static class LoginConst
{
    /// <summary>The device and application parameters of every signed request.</summary>
    public static Dictionary<string, string>? ParamsData = [];

    /// <summary>The player's platform login: "token", "openId" and "userCode".</summary>
    public static Dictionary<string, string>? PlatData = [];
}
