using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using Corvane.Generators.Messages;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Corvane.Generators.Tests;

// What the generated code does is tested with the catalogue; here is what the catalogue cannot show.
public class MessageGeneratorTests
{
    private static readonly CSharpCompilation Project = CSharpCompilation.Create("Project");

    /// <summary>The build properties of a project with messages, as the client's protocol sets them.</summary>
    private static readonly ImmutableDictionary<string, string> Protocol = new Dictionary<string, string>
    {
        ["MessageBaseClass"] = "ProtocolMessage",
        ["MessageReader"] = "WireReader",
        ["MessageWriter"] = "WireWriter",
        ["MessageScriptModule"] = "pb",
        ["MessageScriptModuleClass"] = "ProtocolModule",
    }.ToImmutableDictionary();

    [Theory]
    [InlineData("optional Missing a = 1; }", "the type 'Missing' of a is not known")]
    [InlineData("optional int32 a = 1 }", "expected ';', found '}'")]
    [InlineData("int32 a = 1; }", "expected 'required', 'optional' or 'repeated', found 'int32'")]
    [InlineData("optional int32 a = 1; optional int32 b = 1; }", "Ping.b needs a positive number of its own")]
    [InlineData("optional string a = 1 [default = \"open]; }", "the quoted text is not closed")]
    [InlineData("optional int32 a =", "expected a decimal number, found the end of the file")]
    public void A_mistake_is_reported_at_its_line(string body, string reason)
    {
        var mistake = Assert.Single(Run($"// A heading.\n\nmessage Ping {{\n{body}").GetRunResult().Diagnostics);

        Assert.Equal($"ping.proto(5,1): error MSG001: {reason}", mistake.ToString());
    }

    [Fact]
    public void A_name_means_the_innermost_type_that_has_it()
    {
        var code = Run("""
            message Row {}
            message Ping {
              message Row {}
              optional Row inner = 1;
              optional .pb.Row outer = 2;
            }
            """).GetRunResult().GeneratedTrees.Single(tree => tree.FilePath.EndsWith("ping.g.cs")).ToString();

        Assert.Contains("global::pb.Ping.Row? @inner", code);
        Assert.Contains("global::pb.Row? @outer", code);
    }

    [Fact]
    public void The_reference_gives_each_message_the_shape_of_its_table()
    {
        var page = Run("""
            enum Mood { CALM = 0; }
            // Asks for a row.
            message Ping {
              message Row { optional int32 rank = 1; }
              // Whose row.
              optional uint64 uid = 1;
              repeated Row rows = 2;
              repeated int64 ids = 3;
              optional Mood mood = 4;
              optional bytes data = 5;
            }
            """).GetRunResult().GeneratedTrees.Single(tree => tree.FilePath.EndsWith("ScriptReference.g.cs")).ToString();

        Assert.Contains("""
            //---Asks for a row.
            //---@class pb.Ping
            //---@field uid? string|integer Whose row.
            //---@field rows? pb.Ping.Row[]
            //---@field ids? (string|integer)[]
            //---@field mood? integer
            //---@field data? string
            """.ReplaceLineEndings("\n"), page);
        Assert.Contains("//---@field rank? integer", page);
        Assert.Contains("""//---@overload fun(name: "Ping.Row", message: pb.Ping.Row): string""", page);
        Assert.Contains("""//---@overload fun(name: "Ping", bytes: string): pb.Ping""", page);
    }

    [Fact]
    public void The_messages_build_on_the_root_namespace_of_their_project()
    {
        var options = new BuildProperties(Protocol.SetItem("RootNamespace", "Game.Wire"));
        var trees = Run("message Ping {}", options).GetRunResult().GeneratedTrees;

        var code = trees.Single(tree => tree.FilePath.EndsWith("ping.g.cs")).ToString();

        Assert.Contains("using Game.Wire;", code);
        Assert.Contains("class Ping : ProtocolMessage", code);
    }

    [Fact]
    public void The_messages_and_their_page_take_the_names_that_the_project_gives()
    {
        var options = new BuildProperties(new Dictionary<string, string>
        {
            ["RootNamespace"] = "Game.Wire",
            ["MessageBaseClass"] = "Packet",
            ["MessageReader"] = "PacketReader",
            ["MessageWriter"] = "PacketWriter",
            ["MessageScriptModule"] = "net",
            ["MessageScriptModuleClass"] = "NetModule",
        });
        var module = CSharpSyntaxTree.ParseText("""
            namespace Game.Wire;

            /// <summary>Sends packets.</summary>
            public static class NetModule
            {
                /// <summary>Packs a table.</summary>
                private static int Encode() => 0;
            }
            """);

        var trees = Run("message Ping { optional Ping echo = 1; }", options, Project.AddSyntaxTrees(module))
            .GetRunResult().GeneratedTrees;

        var code = trees.Single(tree => tree.FilePath.EndsWith("ping.g.cs")).ToString();
        Assert.Contains("class Ping : Packet", code);
        Assert.Contains("=> PacketReader.Decode(new Ping(), bytes);", code);
        Assert.Contains("WriteFields(PacketWriter w)", code);
        Assert.Contains("ReadFields(ref PacketReader r)", code);
        var page = trees.Single(tree => tree.FilePath.EndsWith("ScriptReference.g.cs")).ToString();
        Assert.StartsWith("// <auto-generated/>\n//# net\n", page);
        Assert.Contains("//---Sends packets.\n//net = net or {}\n", page);
        Assert.Contains("//---Packs a table.\n//---@param name net.MessageName\n", page);
        Assert.Contains("//function net.encode(name, message) end", page);
        Assert.Contains("//---@class net.Ping\n//---@field echo? net.Ping\n", page);
    }

    [Fact]
    public void Messages_of_a_project_that_names_no_base_class_are_an_error_and_without_a_module_have_no_page()
    {
        var options = new BuildProperties(Protocol.Remove("MessageBaseClass").Remove("MessageScriptModule"));

        var result = Run("message Ping {}", options).GetRunResult();

        var unnamed = Assert.Single(result.Diagnostics);
        Assert.Equal("MSG002", unnamed.Id);
        Assert.Equal(
            "The project has messages but no build property MessageBaseClass, which names a class that they build on",
            unnamed.GetMessage());
        Assert.DoesNotContain(result.GeneratedTrees, tree => tree.FilePath.EndsWith("ScriptReference.g.cs"));
    }

    [Fact]
    public void A_change_to_the_C_sharp_generates_nothing_again()
    {
        var changed = Project.AddSyntaxTrees(CSharpSyntaxTree.ParseText("class Added;"));

        var again = Run("message Ping {}").RunGenerators(changed).GetRunResult().Results.Single();

        var outputs = again.TrackedOutputSteps.SelectMany(step => step.Value).SelectMany(run => run.Outputs).ToList();
        Assert.Equal(2, outputs.Count); // the messages, and the module's page of the script reference
        Assert.All(outputs, output => Assert.Equal(IncrementalStepRunReason.Cached, output.Reason));
    }

    private static GeneratorDriver Run(
        string declarations, AnalyzerConfigOptionsProvider? options = null, CSharpCompilation? project = null) =>
        CSharpGeneratorDriver.Create(
            [new MessageGenerator().AsSourceGenerator()],
            [new ProtoText($"syntax = \"proto2\"; package pb;\n{declarations}")],
            optionsProvider: options ?? new BuildProperties(Protocol),
            driverOptions: new GeneratorDriverOptions(default, trackIncrementalGeneratorSteps: true))
            .RunGenerators(project ?? Project);

    private sealed class BuildProperties(IReadOnlyDictionary<string, string> properties) : AnalyzerConfigOptionsProvider
    {
        private static readonly AnalyzerConfigOptions None = new Options(ImmutableDictionary<string, string>.Empty);

        public override AnalyzerConfigOptions GlobalOptions { get; } = new Options(properties);

        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => None;

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => None;

        private sealed class Options(IReadOnlyDictionary<string, string> properties) : AnalyzerConfigOptions
        {
            public override bool TryGetValue(string key, [NotNullWhen(true)] out string? value) =>
                properties.TryGetValue(key.Replace("build_property.", ""), out value);
        }
    }

    private sealed class ProtoText(string text) : AdditionalText
    {
        public override string Path => "ping.proto";

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
