namespace Corvane.Lua;

/// <summary>A script error. It is logged when it is made, so whoever catches it need not log it again.</summary>
public sealed class LuaException : Exception
{
    /// <param name="owner">The application type of the state that failed.</param>
    /// <param name="message">The error text, with file, line and traceback.</param>
    /// <param name="cause">The native exception behind the error, if there was one.</param>
    public LuaException(int owner, string message, Exception? cause = null)
        : base(message, cause) => LuaLog.Error(owner, message);
}
