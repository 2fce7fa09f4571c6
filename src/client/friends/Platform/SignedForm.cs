using Corvane.Client;

namespace Corvane.Friends;

/// <summary>The two ways in which the platform API wants a form signed. Of a list, both sign only the first value.</summary>
internal static class SignedForm
{
    /// <summary>The common fields, the values under one name, and the signature.</summary>
    public static WebForm AsPlayer(string name, IReadOnlyList<string> values)
    {
        var common = new CommonParameters();
        var form = common.ToForm();
        foreach (var value in values)
            form.AddField(name, value);
        var signDic = Emptied();
        signDic[name] = values[0];
        form.AddField("sign", GameUtil.md5(common.TextToSign(signDic) + IMConst.InitKey));
        return form;
    }

    /// <summary>The device's fields with the first open id, the signature, and the other open ids.</summary>
    public static WebForm AsDevice(IReadOnlyList<string> openIds)
    {
        var signDic = Emptied();
        signDic["deviceId"] = Device.UniqueId;
        signDic["openIds"] = openIds[0];
        signDic["osType"] = "05";
        signDic["ts"] = new CommonParameters().Timestamp;

        var form = new WebForm();
        foreach (var (name, value) in signDic)
            form.AddField(name, value);

        // This service expects a second ampersand ahead of the key.
        form.AddField("sign", GameUtil.md5($"{GameUtil.UrlKeySort(signDic)}&{IMConst.InitKey}"));
        foreach (var openId in openIds.Skip(1))
            form.AddField("openIds", openId);
        return form;
    }

    private static Dictionary<string, string> Emptied()
    {
        FriendPlatHelper.signDic.Clear();
        return FriendPlatHelper.signDic;
    }
}
