using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Common.LoginDefine;

namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>The MD5 digest of a text, in 32 lower-case hexadecimal digits.</summary>
    public static string md5(string source) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    /// <summary>The pairs as "key=value&amp;", in alphabetical order whatever their case.</summary>
    public static string UrlKeySort(Dictionary<string, string> dic) =>
        // Servers sign the text with the trailing ampersand.
        string.Concat(dic.OrderBy(pair => pair.Key, KeyOrder).Select(pair => $"{pair.Key}={pair.Value}&"));

    /// <summary>Sets the device and application parameters of all signed requests.</summary>
    public static void IMInitParamsData(LuaTable data) => LoginConst.ParamsData = TextPairs(data);

    /// <summary>Sets the player's login for all signed requests: token, openId and userCode.</summary>
    public static void IMInitPlatData(LuaTable data) => LoginConst.PlatData = TextPairs(data);

    /// <summary>A new form with the common fields of a platform request; off the phone it is empty.</summary>
    public static WebForm PublicGinseng() => new CommonParameters().ToForm();

    /// <summary>The text to sign for a request of these fields: add the key and take the md5. "" off the phone.</summary>
    public static string CreatMD5(Dictionary<string, string> dic) => new CommonParameters().TextToSign(dic);

    /// <summary>Escapes a text for use in an address or a form.</summary>
    public static string EncodeURI(string url) => Url.Escape(url);

    /// <summary>Undoes <see cref="EncodeURI"/>.</summary>
    public static string DecodeURI(string url) => Url.Unescape(url);

    // By the alphabet and not by character codes, but the same in every country, as the server knows only one order.
    private static StringComparer KeyOrder => StringComparer.InvariantCulture;

    private static Dictionary<string, string> TextPairs(LuaTable table)
    {
        return table.Pairs().ToDictionary(pair => Text(pair.Key), pair => Text(pair.Value));

        static string Text(object? value) =>
            value is bool flag ? (flag ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }
}
