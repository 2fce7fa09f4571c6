using Microsoft.CodeAnalysis;

namespace Corvane.Generators.Bindings;

/// <summary>What scripts see of one type.</summary>
internal sealed class ScriptMembers
{
    /// <summary>The overloads of each function, in the order in which they are tried.</summary>
    public List<(string Name, List<Overload> Overloads)> Functions { get; } = [];

    public List<Variable> Variables { get; } = [];

    public List<(string Name, IEventSymbol Symbol)> Events { get; } = [];
}
