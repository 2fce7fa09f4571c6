namespace Corvane.Host;

/// <summary>What a game's server would be told about a reward, so that it need not trust the client.</summary>
public sealed record AdVerification(string CustomData, string UserId);
