namespace Corvane.Speech;

/// <summary>The kinds of ending of an exchange.</summary>
public enum XFTTSResultCode
{
    Success = 0,
    Warning = 1,
    Disconnect = 2,
    Error = 100,
}
