namespace Corvane.Host;

/// <summary>
/// The application around the client, as on a phone. It takes the client's routes and hands each to the service that has
/// claimed its path; services answer with messages to named scene objects.
/// </summary>
public sealed partial class HostApplication
{
    private static readonly PerRun<HostApplication> Instance = new(() => new HostApplication());

    private readonly Dictionary<string, Action<Route>> handlers = [];

    /// <summary>Raised for every route, claimed or not, before it is handled.</summary>
    public event Action<Route>? RouteReceived;

    public static HostApplication Current => Instance.Value;

    /// <summary>Claims a path, such as "/action/im/publish". The handler runs on the main thread and must not block.</summary>
    public void Handle(string path, Action<Route> handler) => handlers[path] = handler;

    /// <summary>Takes a route from the client. One that nobody has claimed is accepted, and nothing comes of it.</summary>
    public void toAppForRoute(string routePath)
    {
        var route = Route.Parse(routePath);
        RouteReceived?.Invoke(route);
        handlers.GetValueOrDefault(route.Path)?.Invoke(route);
    }

    /// <summary>A desktop has nothing to shake, so the console says that it happened.</summary>
    public void Vibrate() => EngineConsole.Info("The phone vibrates.");

    /// <summary>From any thread: sends a message, which arrives on the main thread at the start of the next frame.</summary>
    public void Send(string objectName, string method, string text) => Messages.Post(objectName, method, text);
}
