namespace Corvane.Speech;

/// <summary>What the operator's settings say about the speech service. Nothing is built in.</summary>
internal static class SpeechSettings
{
    private static readonly string[] OfWebService = ["speech.endpoint", "speech.appId", "speech.apiKey", "speech.apiSecret"];

    public static string Endpoint => Application.Settings["speech.endpoint"] ?? "";
    public static string AppId => Application.Settings["speech.appId"] ?? "";
    public static string ApiKey => Application.Settings["speech.apiKey"] ?? "";
    public static string ApiSecret => Application.Settings["speech.apiSecret"] ?? "";

    /// <summary>The names of the settings that the web service needs and does not have.</summary>
    public static string[] Missing => Array.FindAll(OfWebService, name => Application.Settings[name] is null);
}
