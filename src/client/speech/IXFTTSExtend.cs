namespace Corvane.Speech;

/// <summary>What an application may add to speech synthesis. The client installs nothing here.</summary>
public abstract class IXFTTSExtend
{
    public static IXFTTSExtend? instance;

    /// <summary>Called on the Windows desktop when a request to the native library has failed.</summary>
    public virtual void OnFailed()
    {
    }

    public virtual void TextToSpeechIphone(
        string text, string engine_type, string voice_name, string speed, string volume, string pitch, string rdn,
        string text_encoding, string sample_rate, string background_sound, string aue, string ttp)
    {
    }
}
