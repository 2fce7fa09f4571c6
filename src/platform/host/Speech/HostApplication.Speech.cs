namespace Corvane.Host;

public sealed partial class HostApplication
{
    /// <inheritdoc cref="SpeechService.Speak"/>
    public void toAppForTextToSpeech(params string[] arguments) => SpeechService.Speak(arguments);
}
