using Corvane.Generators.Bindings;
using Microsoft.CodeAnalysis;

namespace Corvane.Generators.Messages;

/// <summary>The summaries of the class that serves the scripts' module, and of its functions' methods, by name.</summary>
internal sealed record ModuleSummaries(string Module, string Functions)
{
    public static readonly ModuleSummaries None = new("", "");

    public static ModuleSummaries Of(ISymbol? module) => module is INamedTypeSymbol type
        ? new(
            type.Summary(),
            string.Concat(type.GetMembers().OfType<IMethodSymbol>().Select(method => $"{method.Name}\t{method.Summary()}\n")))
        : None;

    public string Of(string method) =>
        Functions.Split('\n').FirstOrDefault(line => line.StartsWith(method + "\t"))?.Substring(method.Length + 1) ?? "";
}
