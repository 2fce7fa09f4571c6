namespace Corvane.Engine;

/// <summary>An exception whose message says all that its reader needs, so that the console adds no stack trace.</summary>
public interface IPlainException;
