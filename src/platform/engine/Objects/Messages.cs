using System.Reflection;

namespace Corvane.Engine;

/// <summary>Texts sent to scene objects by name: how the host application reaches the client.</summary>
public static class Messages
{
    /// <summary>From any thread: delivers the message on the main thread, at the start of the next frame.</summary>
    public static void Post(string objectName, string method, string text) =>
        MainThread.Post(() => Send(objectName, method, text));

    /// <summary>Calls the handler of that name on each component of the object. Without the object the message is lost.</summary>
    public static void Send(string objectName, string method, string text)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (SceneObject.Find(objectName) is not { } receiver)
            return;

        var handled = false;
        foreach (var component in receiver.Components)
        {
            var handler = component.GetType().GetMethod(method, Any, [typeof(string)]);
            if (handler?.IsDefined(typeof(MessageHandlerAttribute)) != true)
                continue;

            handled = true;
            Guard.Run(text, handler.CreateDelegate<Action<string>>(component));
        }

        if (!handled)
            EngineConsole.Error($"\"{objectName}\" has no handler for the message \"{method}\".");
    }
}
