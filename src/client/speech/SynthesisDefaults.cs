namespace Corvane.Speech;

/// <summary>The synthesis parameters that apply where a caller gives none.</summary>
internal static class SynthesisDefaults
{
    public const string EngineType = "cloud";
    public const string Voice = "aisbabyxu";

    /// <summary>Of speed, volume and pitch, which run from 0 to 100.</summary>
    public const string Medium = "50";

    public const string NumberReading = "0";
    public const string TextEncoding = "UTF8";
    public const string SampleRate = "16000";
    public const string BackgroundSound = "0";
    public const string AudioEncoding = "speex-wb;7";
    public const string TextType = "text";

    /// <summary>The seconds after which speech comes too late to be of use.</summary>
    public const float TimeLimit = 5;
}
