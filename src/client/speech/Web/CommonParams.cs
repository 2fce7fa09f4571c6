namespace Corvane.Speech;

/// <summary>Who asks the web service.</summary>
public sealed class CommonParams
{
    public string app_id { get; set; } = "";
    public string uid { get; set; } = "";
}
