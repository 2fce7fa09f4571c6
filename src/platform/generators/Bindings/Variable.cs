using Microsoft.CodeAnalysis;

namespace Corvane.Generators.Bindings;

/// <summary>A field or property that scripts see.</summary>
internal sealed record Variable(string Name, ISymbol Symbol, ITypeSymbol Type, bool CanRead, bool CanWrite)
{
    public AttributeData? Options => Symbol.Attribute("ScriptMember");

    public bool AcceptsDestroyed => Options.Has("AcceptsDestroyed") || Symbol.Name == "IsDestroyed";
}
