namespace Corvane.Speech;

/// <summary>A piece of the speech.</summary>
public sealed class TTSResultData
{
    /// <summary>The Base64 form of 16-bit samples at 16,000 Hz.</summary>
    public string? audio { get; set; }

    public string? ced { get; set; }

    /// <summary>2 in the last frame.</summary>
    public int status { get; set; }
}
