namespace Corvane.Engine;

/// <summary>How a web request stands. The numbers are the result codes that scripts receive.</summary>
public enum WebResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>No answer, or only part of one.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError = 3,

    /// <summary>The answer is not what was expected, or could not be stored.</summary>
    DataProcessingError = 4,
}
