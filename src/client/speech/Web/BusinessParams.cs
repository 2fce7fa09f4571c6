namespace Corvane.Speech;

/// <summary>How the web service is to speak, and in what format.</summary>
public sealed class BusinessParams
{
    public string ent { get; set; } = "xtts";
    public string aue { get; set; } = "raw";
    public string auf { get; set; } = "audio/L16;rate=16000";

    /// <summary>The voice.</summary>
    public string vcn { get; set; } = "xiaoyan";

    public int speed { get; set; } = 50;
    public int volume { get; set; } = 50;
    public int pitch { get; set; } = 50;
    public string tte { get; set; } = "UTF8";
}
