using Corvane.Generators.Bindings;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Corvane.Generators.Tests;

// What the generated code does is tested against the interpreter; here are the mistakes, and the reference.
public class BindingGeneratorTests
{
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    [Theory]
    [InlineData("[ScriptType(AllMembers = true)] class A { public void Fill(Span<int> s) {} }", "mark it [ScriptHidden]")]
    [InlineData("[ScriptType] class A { [ScriptMember] public void Get<T>() {} }", "offer a form that takes a Type")]
    [InlineData("[ScriptType] class A { [ScriptMember] private int count; }", "neither public nor internal")]
    [InlineData("[ScriptType(Members = [\"Gone\"])] class A;", "no member called Gone")]
    [InlineData("[ScriptType(AsTable = true)] struct A { public int X; }", "only a structure made of floats")]
    [InlineData("class A { [ScriptMember] public int X; }", "its type is not marked [ScriptType]")]
    public void What_cannot_be_bound_is_an_error_at_its_line(string declaration, string reason)
    {
        var mistake = Assert.Single(Run(declaration).Diagnostics);

        Assert.Equal(2, mistake.Location.GetLineSpan().StartLinePosition.Line);
        Assert.Contains(reason, mistake.GetMessage());
    }

    [Fact]
    public void The_reference_shows_a_function_as_scripts_call_it()
    {
        var result = Run("""
            [ScriptType("Shop", AllMembers = true)]
            public class Till
            {
                /// <summary>Sells up to <c>count</c>
                /// items.</summary>
                public ulong Sell(string[] items, Action<float>? end, out int change, int count = 1) => throw null!;
            }
            """);

        Assert.Contains(
            """
            //---Sells up to `count` items.
            //---@param items string[]
            //---@param end_? (fun(obj: number))
            //---@param count? integer
            //---@return string
            //---@return integer change
            //function Shop.Till:Sell(items, end_, count) end
            """,
            result.GeneratedTrees.Single(tree => tree.FilePath.Contains("ScriptReference")).ToString());
    }

    private static GeneratorDriverRunResult Run(string declarations) => CSharpGeneratorDriver
        .Create(new BindingGenerator())
        .RunGenerators(CSharpCompilation.Create(
            "Project",
            [CSharpSyntaxTree.ParseText($"using System; using Corvane.Lua;\n#nullable enable\n{declarations}")],
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)))
        .GetRunResult();
}
