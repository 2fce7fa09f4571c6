namespace Corvane.Speech;

/// <summary>The results of the native library. An installed one has more, from 10100 to 13000; all but 0 are failures.</summary>
public enum ErrorCode
{
    MSP_SUCCESS = 0,
    MSP_ERROR_FAIL = -1,
    MSP_ERROR_EXCEPTION = -2,
}
