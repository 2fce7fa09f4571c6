namespace Corvane.Speech;

/// <summary>The one frame of a request to the web service.</summary>
public sealed class TTSFrameData
{
    public required CommonParams common { get; set; }
    public required BusinessParams business { get; set; }
    public required DataParams data { get; set; }
}
