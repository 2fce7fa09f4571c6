namespace Corvane.Client;

/// <summary>A type that the program declares for the scripts is one that no binder registers: scripts would find nil.</summary>
public sealed class MissingBindingException(string message) : Exception(message);
