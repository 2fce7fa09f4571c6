namespace Corvane.Engine;

/// <summary>A mistake in the content, or damage to it. The message begins with the place.</summary>
public sealed class ContentException(string place, string problem, Exception? cause = null)
    : Exception($"{place}: {problem}", cause), IPlainException;
