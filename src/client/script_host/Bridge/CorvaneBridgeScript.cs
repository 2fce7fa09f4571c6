using Corvane.Host;

namespace Corvane.Client;

/// <summary>The way to the host application. A route is a path with an optional query; answers come back as event 8.</summary>
[ScriptType(AllMembers = true)]
public sealed class CorvaneBridgeScript
{
    /// <summary>Logs a route and sends it.</summary>
    public static void toAppForRoute(string routePath)
    {
        LogService.Log("####   routePath  " + routePath);
        toAppForRoutePlatform(routePath);
    }

    /// <summary>Sends a route. Off the phone there is no host application, and nothing happens.</summary>
    public static void toAppForRoutePlatform(string routePath)
    {
        if (Application.IsMobile)
            HostApplication.Current.toAppForRoute(routePath);
    }
}
