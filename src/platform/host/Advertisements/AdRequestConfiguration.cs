namespace Corvane.Host;

/// <summary>What goes with every request for an advertisement.</summary>
/// <param name="ChildDirectedTag">Whether the audience are children: 1 yes, 0 no, -1 not said.</param>
public sealed record AdRequestConfiguration(int ChildDirectedTag, params IReadOnlyList<string> TestDevices);
