namespace Corvane.Lua;

// What the state tracks while calls go back and forth between scripts and native code.
public sealed partial class LuaState
{
    private const int MaxCallDepth = 100;

    private readonly List<NativeFunction> nativeFunctions = [];
    private int callDepth;

    /// <summary>The exception that was last turned into a script error.</summary>
    internal Exception? LastException { get; set; }

    /// <summary>Why a value of the right type was refused in the native call that runs now, for its error to tell.</summary>
    internal string? Refusal { get; set; }

    /// <summary>The error message with the reason for a refusal, if there was one; the reason is told once.</summary>
    internal string Explained(string message)
    {
        var reason = Refusal;
        Refusal = null;
        return reason is null ? message : $"{message}\n\t{reason}";
    }

    internal NativeFunction NewNativeFunction(string name, LuaNativeFunction body)
    {
        var function = new NativeFunction(this, name, body);
        nativeFunctions.Add(function);
        return function;
    }

    internal void EnterScript()
    {
        if (callDepth >= MaxCallDepth)
            throw TooDeep();
        callDepth++;
        ScriptActivity.Enter();
    }

    internal void LeaveScript()
    {
        ScriptActivity.Leave();
        if (--callDepth > 0)
            return;
        LastException = null;
        if (IsClosed)
            Dispose();
    }

    /// <summary>The exception for a script error. One that only passes through on its way out is not made again.</summary>
    internal LuaException ExceptionFor(string error)
    {
        var cause = LastException is { } last && error.Contains(last.Message, StringComparison.Ordinal) ? last : null;
        return cause as LuaException ?? new LuaException(AppType, error, cause);
    }

    private static CallDepthException TooDeep() =>
        new($"scripts and native code have called each other {MaxCallDepth} levels deep");
}
