namespace Corvane.Speech;

/// <summary>How far a session of the native library has come.</summary>
public enum SynthStatus
{
    MSP_TTS_FLAG_CMD_CANCELED,
    MSP_TTS_FLAG_STILL_HAVE_DATA,
    MSP_TTS_FLAG_DATA_END,
}
