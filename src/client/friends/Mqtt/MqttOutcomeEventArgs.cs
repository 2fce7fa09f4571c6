namespace Corvane.Friends;

/// <summary>The end of a publish, subscribe or unsubscribe request.</summary>
/// <param name="MessageId">The id that the request was given.</param>
/// <param name="Succeeded">False when the broker never acknowledged the request, or refused a subscription.</param>
public sealed record MqttOutcomeEventArgs(ushort MessageId, bool Succeeded);
