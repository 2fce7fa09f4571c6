namespace Corvane.Speech;

/// <summary>What the web service is to say.</summary>
public sealed class DataParams
{
    /// <summary>The Base64 form of the UTF-8 text.</summary>
    public string text { get; set; } = "";

    public string encoding { get; set; } = "";
    public int status { get; set; } = 2;
}
