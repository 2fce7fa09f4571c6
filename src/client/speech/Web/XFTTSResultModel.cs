namespace Corvane.Speech;

/// <summary>How an exchange with the web service has ended.</summary>
public sealed class XFTTSResultModel<T>
{
    public XFTTSResultCode Code { get; set; }
    public string? Message { get; set; }
    public T? Data { get; set; }
}
