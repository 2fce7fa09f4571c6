namespace Corvane.Speech;

/// <summary>The format that a caller expects of a sound file. The decoder goes by the file's content in any case.</summary>
public enum AudioType
{
    Unknown,
    Wav,
    Mp3,
}
