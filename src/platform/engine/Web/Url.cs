using System.Net;

namespace Corvane.Engine;

public static class Url
{
    /// <summary>Escapes a value for a query or a form: UTF-8 in percent codes, and "+" for a blank.</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text);

    public static string Unescape(string text) => WebUtility.UrlDecode(text);

    /// <summary>Escapes each step of a path, and keeps the slashes.</summary>
    public static string EscapePath(string path) => string.Join('/', path.Split('/').Select(Uri.EscapeDataString));
}
