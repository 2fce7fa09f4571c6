namespace Corvane.Lua;

/// <summary>
/// Scripts and native code have called each other too deep. It belongs to the script line whose call went too deep, so the
/// native code between passes it on rather than logging it (<see cref="ScriptActivity.MustReachScript"/>).
/// </summary>
internal sealed class CallDepthException(string message) : InvalidOperationException(message);
