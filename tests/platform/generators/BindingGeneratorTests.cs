/*
 * Runs the binding generator in memory on small pieces of C# and checks its diagnostics and the
 * script reference it writes. Run puts a heading before the declarations, compiles them as an
 * assembly called Project and returns what the driver collected. The tests then look for a
 * diagnostic, or pick a generated tree by part of its path. BuildProperties and Properties feed
 * the generator one build property, the list of assemblies to reflect, which is empty unless a
 * test gives one.
 */
using System.Diagnostics.CodeAnalysis;
using Corvane.Generators.Bindings;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Corvane.Generators.Tests;

// What the generated code does is tested against the interpreter; here are the mistakes, and the reference.
public class BindingGeneratorTests
{
    /// <summary>
    /// The runtime lists the assemblies it was started with as paths joined by the platform's
    /// separator. Referring to them lets the declarations use the base library and what the tests
    /// themselves depend on.
    /// </summary>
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
        // Single also fails when one mistake is reported twice or brings a second one with it, so
        // each declaration holds just one.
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

        // The C# signature changes on its way to Lua: ulong becomes string, the parameter end gets
        // an underscore because it is a Lua keyword, a default value makes count optional, and the
        // out parameter leaves the list to become a second return value. The summary's two lines
        // are joined.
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

    [Fact]
    public void A_reflected_assembly_has_a_page_for_each_public_type_as_the_reflection_module_presents_it()
    {
        var result = Run("""
            namespace Garden
            {
                /// <summary>Digs.</summary>
                public static class Spade
                {
                    /// <summary>Makes a hole of a kind.</summary>
                    public static T Dig<T>(int depth) where T : new() => new T();
                }

                public enum Soil { Clay = 1 }

                public delegate void Dug(int depth);

                internal sealed class Shed;
            }
            """, reflectedAssemblies: "Other, Project");

        // The property was "Other, Project", so the list is split at commas and the space is
        // ignored. Project matches the assembly name that Run gives.
        var reference = result.GeneratedTrees.Single(tree => tree.FilePath.EndsWith("ReflectedReference.g.cs")).ToString();
        // A type parameter turns into an ordinary leading argument: Dig<T>(int depth) is called as
        // Dig(T, depth).
        Assert.Contains(
            """
            //---Digs.
            //---It has no binding class: scripts reach it as `require("reflection").type("Garden.Spade")`.
            //---@class Garden.Spade: System.Object
            //local Spade = {}
            //
            //---Makes a hole of a kind.
            //---@generic T
            //---@param T T
            //---@param depth integer
            //---@return T
            //function Spade.Dig(T, depth) end
            """,
            reference);
        Assert.Contains("//local Soil = {\n//    Clay = 1,\n//}", reference);
        Assert.Contains("//---@alias Garden.Dug fun(depth: integer)", reference);
        Assert.DoesNotContain("Shed", reference);
        // Reflected types are documented only; no binding class is generated for them.
        Assert.DoesNotContain(result.GeneratedTrees, tree => tree.FilePath.Contains("Wrap"));
        // The same kind of type gets no page when its assembly, Project, is not in the list.
        Assert.DoesNotContain(
            Run("public static class Spade;", "Other").GeneratedTrees, tree => tree.FilePath.Contains("Reflected"));
    }

    /// <summary>
    /// Drivers are immutable, so the result has to be read from the driver that RunGenerators
    /// returns. It carries the generator's diagnostics but not the compiler's: a slip in a test's
    /// own C# does not show up by itself.
    /// </summary>
    private static GeneratorDriverRunResult Run(string declarations, string reflectedAssemblies = "") => CSharpGeneratorDriver
        .Create([new BindingGenerator().AsSourceGenerator()], optionsProvider: new BuildProperties(reflectedAssemblies))
        .RunGenerators(CSharpCompilation.Create(
            "Project",
            [CSharpSyntaxTree.ParseText($"using System; using Corvane.Lua;\n#nullable enable\n{declarations}")],
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)))
        .GetRunResult();

    private sealed class BuildProperties(string reflectedAssemblies) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Properties(reflectedAssemblies);

        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => GlobalOptions;

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => GlobalOptions;
    }

    private sealed class Properties(string reflectedAssemblies) : AnalyzerConfigOptions
    {
        public override bool TryGetValue(string key, [NotNullWhen(true)] out string? value)
        {
            // The value is set even for an unknown key, as the out parameter needs one; callers go
            // by the return value. With the default, the property is present but empty.
            value = reflectedAssemblies;
            return key == "build_property.ScriptReflectedAssemblies";
        }
    }
}
