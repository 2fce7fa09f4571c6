namespace Corvane.Speech;

/// <summary>One frame of the web service's answer.</summary>
public sealed class TTSResult
{
    /// <summary>0 for success.</summary>
    public int code { get; set; }

    public string? message { get; set; }
    public string? sid { get; set; }
    public TTSResultData? data { get; set; }
}
