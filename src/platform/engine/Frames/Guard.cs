namespace Corvane.Engine;

/// <summary>
/// Runs a callback so that its failure is logged and harms nothing around it; only the limit on nested script calls goes on
/// to the script that made the call.
/// </summary>
public static class Guard
{
    public static void Run(Action callback) => Run(callback, static action => action());

    public static void Run<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            // Not in a filter: that runs before the calls inside have unwound, and so before they have left their scripts.
            if (ScriptActivity.MustReachScript(exception))
                throw;
            EngineConsole.Exception(exception);
        }
    }
}
