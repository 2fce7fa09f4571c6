namespace Corvane.Client;

/// <summary>Joins the client's options to the debug console when the application loads.</summary>
public static class CorvaneAutoInitialize
{
    [LoadHook]
    public static void InitExtends()
    {
        DebugOptions.SROptionsList.Add(new SROption());
        DebugConsole.Current.Additions.Add(new ConsoleAdditions(DebugConsole.Current));
    }
}
