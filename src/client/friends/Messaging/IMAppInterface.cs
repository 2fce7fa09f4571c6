using Corvane.Client;
using static System.Uri;

namespace Corvane.Friends;

/// <summary>The chat routes to the host application, which owns the connection on a phone.</summary>
public static class IMAppInterface
{
    public static void IMPublishForApp(string topic, string message) =>
        CorvaneBridgeScript.toAppForRoute(
            $"{IMConst.IMCallAppPublishUrl}?topic={EscapeDataString(topic)}&msg={EscapeDataString(message)}");

    public static void IMMsgReadForApp(string fromUserId, string targetUserId) =>
        CorvaneBridgeScript.toAppForRoute(
            $"{IMConst.IMCallAppHavareadUrl}?fromUserId={EscapeDataString(fromUserId)}"
            + $"&targetUserId={EscapeDataString(targetUserId)}");

    /// <summary>Does nothing: an iPhone takes <see cref="IMPublishForApp"/> too.</summary>
    public static void IMPublishForIPhone(string topic, string message)
    {
    }

    /// <summary>Does nothing: an iPhone takes <see cref="IMMsgReadForApp"/> too.</summary>
    public static void IMHaveReadForIPhone(string fromUserId, string targetUserId)
    {
    }
}
