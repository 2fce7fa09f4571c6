using System.Net;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Corvane.Generators.Bindings;

internal static class SymbolExtensions
{
    /// <summary>The type as generated code writes it.</summary>
    public static string Code(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static AttributeData? Attribute(this ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == name + "Attribute");

    public static TypedConstant Option(this AttributeData attribute, string name) =>
        attribute.NamedArguments.FirstOrDefault(argument => argument.Key == name).Value;

    public static bool Has(this AttributeData? attribute, string option) => attribute?.Option(option).Value is true;

    public static bool IsNumerics(this ITypeSymbol type) =>
        type.Name is "Vector2" or "Vector3" or "Vector4" or "Quaternion"
        && type.ContainingNamespace.ToDisplayString() == "System.Numerics";

    /// <summary>Whether the type crosses as a table of numbers.</summary>
    public static bool IsValueTable(this ITypeSymbol type) => type.IsNumerics() || type.Attribute("ScriptType").Has("AsTable");

    /// <summary>The fields of a structure that crosses as a table; none for any other type.</summary>
    public static IEnumerable<IFieldSymbol> TableFields(this ITypeSymbol type) =>
        type.IsValueTable() ? type.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic) : [];

    public static bool AllowsNil(this ITypeSymbol type) => type.NullableAnnotation == NullableAnnotation.Annotated;

    /// <summary>The item type of a read-only span, which crosses as an array does.</summary>
    public static ITypeSymbol? SpanItem(this ITypeSymbol type) =>
        type is INamedTypeSymbol { Name: "ReadOnlySpan", TypeArguments.Length: 1 } span ? span.TypeArguments[0] : null;

    /// <summary>The summary of the symbol's documentation comment, as plain text on one line.</summary>
    public static string Summary(this ISymbol symbol)
    {
        // Comments are read from the source: the compiler parses them only when it writes a documentation file.
        foreach (var reference in symbol.DeclaringSyntaxReferences)
        {
            var node = reference.GetSyntax();
            var declaration = node is VariableDeclaratorSyntax ? node.Parent!.Parent! : node;
            var comments = declaration.GetLeadingTrivia().ToFullString();
            var match = Regex.Match(comments, "<summary>(.*?)</summary>", RegexOptions.Singleline);
            if (!match.Success)
                continue;

            var text = Regex.Replace(match.Groups[1].Value, "<\\w+ \\w+=\"([^\"]*)\"\\s*/>", "`$1`");
            text = Regex.Replace(Regex.Replace(text, "</?c>", "`"), "<[^>]*>", "");
            return WebUtility.HtmlDecode(Regex.Replace(text, @"(\s|///)+", " ").Trim());
        }

        return "";
    }
}
