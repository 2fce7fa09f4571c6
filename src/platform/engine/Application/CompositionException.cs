namespace Corvane.Engine;

/// <summary>
/// The program is put together without a piece that it has: a load-time hook missing from the set-up order, or a
/// component or an asset format in an assembly that is not composed. Its message names the piece.
/// </summary>
public sealed class CompositionException(string message) : InvalidOperationException(message), IPlainException;
