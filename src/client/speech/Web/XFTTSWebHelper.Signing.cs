/*
 * Builds the address for the WebSocket handshake. SignedAddress checks the settings and hands them
 * to BuildAuthUrl, which signs the host, the date and the request line with HMACSha256 and puts
 * the result in the query. The address carries its own date, so SignedAddress is called anew for
 * each exchange.
 */
using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Corvane.Speech;

public sealed partial class XFTTSWebHelper
{
    /// <summary>The endpoint's address, signed for this moment. It is a credential: never log it.</summary>
    public static string BuildAuthUrl(string ttsUrl, string apiSecret, string apiKey)
    {
        var endpoint = new Uri(ttsUrl);
        // One string serves both the signed text and the query, since a second reading of the
        // clock could differ from what was signed. The "r" format writes GMT without converting,
        // so the time must already be UTC.
        var date = DateTime.UtcNow.ToString("r");
        var signature = HMACSha256(apiSecret, $"host: {endpoint.Host}\ndate: {date}\nGET {endpoint.AbsolutePath} HTTP/1.1");
        var authorization = Convert.ToBase64String(Encoding.UTF8.GetBytes(
            $"api_key=\"{apiKey}\", algorithm=\"hmac-sha256\", headers=\"host date request-line\", signature=\"{signature}\""));
        return $"{ttsUrl}?authorization={authorization}&date={HttpUtility.UrlEncode(date)}&host={endpoint.Host}";
    }

    public static string HMACSha256(string apiSecretIsKey, string buider) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(apiSecretIsKey), Encoding.UTF8.GetBytes(buider)));

    private static Uri SignedAddress()
    {
        if (SpeechSettings.Missing is [_, ..] missing)
            throw new InvalidOperationException($"The speech service needs these settings: {string.Join(", ", missing)}.");
        if (!Uri.TryCreate(SpeechSettings.Endpoint, UriKind.Absolute, out var endpoint) || endpoint.Scheme is not ("wss" or "ws"))
            throw new InvalidOperationException("The setting speech.endpoint must be an address beginning with wss://.");
        return new Uri(BuildAuthUrl(SpeechSettings.Endpoint, SpeechSettings.ApiSecret, SpeechSettings.ApiKey));
    }
}
