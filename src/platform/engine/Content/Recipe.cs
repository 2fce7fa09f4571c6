namespace Corvane.Engine;

/// <summary>Makes a value that has been read and checked; each instance of a template gets its own.</summary>
internal delegate object? Recipe(Surroundings surroundings);
