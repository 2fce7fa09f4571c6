using System.Globalization;
using Common.LoginDefine;

namespace Corvane.Client;

/// <summary>
/// The parameters that every request to the platform API carries, as of one moment, so that a form and its signature
/// agree on the time. Only a phone has any.
/// </summary>
public sealed class CommonParameters
{
    /// <summary>The Unix time in seconds.</summary>
    public string Timestamp { get; } = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    private IEnumerable<(string Name, string Value)> OfDevice =>
        from pair in LoginConst.ParamsData ?? []
        where pair.Key != "MAC2"
        select (pair.Key, pair.Key == "ts" ? Timestamp : pair.Value);

    private static (string Name, string Value)[] OfLogin => LoginConst.PlatData is null
        ? []
        : [("token", Login("token")), ("selfOpenid", Login("openId")), ("selfUserCode", Login("userCode"))];

    public WebForm ToForm()
    {
        var form = new WebForm();
        foreach (var (name, value) in Application.IsMobile ? OfDevice.Concat(OfLogin) : [])
            form.AddField(name, value);
        return form;
    }

    /// <summary>Adds the parameters to a request's own, and returns the text to which the signer appends the key.</summary>
    public string TextToSign(Dictionary<string, string> request)
    {
        if (!Application.IsMobile)
            return "";

        foreach (var (name, value) in OfDevice)
            request.Add(name, value);
        foreach (var (name, value) in OfLogin)
            request[name] = value;
        return GameUtil.UrlKeySort(request);
    }

    private static string Login(string name) =>
        LoginConst.PlatData!.GetValueOrDefault(name)
        ?? throw new InvalidOperationException($"The login has no \"{name}\": give it one with GameUtil.IMInitPlatData.");
}
