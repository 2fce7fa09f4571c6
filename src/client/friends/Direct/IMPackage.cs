namespace Corvane.Friends;

/// <summary>A payload received on the direct path, on its way to the main thread.</summary>
/// <param name="msgId">Its topic.</param>
/// <param name="localMsgId">Its MQTT message id.</param>
public record struct IMPackage(string msgId, byte[]? message, int localMsgId);
