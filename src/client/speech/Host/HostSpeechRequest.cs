namespace Corvane.Speech;

/// <summary>One text for the host application to speak, with the name and the callback that its answer belongs to.</summary>
internal sealed record HostSpeechRequest(string Text, string AudioName, Action<AudioClip?>? Callback)
{
    public string EngineType { get; init; } = SynthesisDefaults.EngineType;
    public string VoiceName { get; init; } = SynthesisDefaults.Voice;
    public string Speed { get; init; } = SynthesisDefaults.Medium;
    public string Volume { get; init; } = SynthesisDefaults.Medium;
    public string Pitch { get; init; } = SynthesisDefaults.Medium;
    public string NumberReading { get; init; } = SynthesisDefaults.NumberReading;
    public string TextEncoding { get; init; } = SynthesisDefaults.TextEncoding;
    public string SampleRate { get; init; } = SynthesisDefaults.SampleRate;
    public string BackgroundSound { get; init; } = SynthesisDefaults.BackgroundSound;
    public string AudioEncoding { get; init; } = SynthesisDefaults.AudioEncoding;
    public string TextType { get; init; } = SynthesisDefaults.TextType;

    /// <summary>The arguments of "toAppForTextToSpeech".</summary>
    public string[] Arguments =>
    [
        Text, EngineType, VoiceName, Speed, Volume, Pitch, NumberReading, TextEncoding, SampleRate, BackgroundSound,
        AudioEncoding, TextType,
    ];
}
