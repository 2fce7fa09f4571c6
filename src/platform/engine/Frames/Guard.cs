namespace Corvane.Engine;

/// <summary>Runs a callback so that its failure is logged and harms nothing around it.</summary>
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
            EngineConsole.Exception(exception);
        }
    }
}
