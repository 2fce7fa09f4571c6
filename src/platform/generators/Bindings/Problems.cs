using Microsoft.CodeAnalysis;

namespace Corvane.Generators.Bindings;

/// <summary>The mistakes that a declaration can have.</summary>
internal static class Problems
{
    private static readonly DiagnosticDescriptor UnbindableRule = new(
        "LUA001", "Cannot be bound", "Scripts cannot use '{0}': {1}", "Bindings", DiagnosticSeverity.Error, true);

    public static Diagnostic Unbindable(ISymbol symbol, string reason, Location? fallback = null) => Diagnostic.Create(
        UnbindableRule,
        symbol.Locations.FirstOrDefault(location => location.IsInSource) ?? fallback,
        symbol.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat),
        reason);
}
