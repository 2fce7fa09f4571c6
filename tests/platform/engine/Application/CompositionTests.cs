/*
 * Compiles two small assemblies for each case, Lanterns with a component or asset format and Lamps
 * with a reference to it, and checks how the engine's start treats them. A start given Lamps alone
 * must throw and name the kind, the type and its assembly; a start given both must succeed.
 */
namespace Corvane.Engine.Tests;

public sealed class CompositionTests : EngineTest
{
    [Theory]
    [InlineData("component", "Wick", "public sealed class Wick : Component;")]
    [InlineData("asset format", "Wick", "[JsonAsset(\".wick\")] public sealed class Wick : Asset;")]
    [InlineData("asset format", "WickFormat", """
        public sealed class WickFormat() : AssetFormat(typeof(TextAsset), ".wick")
        {
            public override Asset Read(ContentFile file) => null!;
        }
        """)]
    public void A_component_or_format_in_an_assembly_that_the_program_uses_without_composing_it_stops_the_start(
        string kind, string name, string declaration)
    {
        var compiled = new CompiledAssemblies();
        var lanterns = compiled.Compile("Lanterns", $"using Corvane.Engine;\nnamespace Lanterns;\n{declaration}");
        var lamps = compiled.Compile(
            "Lamps", $"public static class Lamp {{ public static System.Type Part => typeof(Lanterns.{name}); }}");
        Application.Stop();

        var refused = Assert.Throws<CompositionException>(() => Application.Start(Options with { Assemblies = [lamps] }));
        var reason = $"The {kind} Lanterns.{name} is in Lanterns, an assembly that the program uses but does not compose.";
        Assert.Equal(reason, refused.Message);

        Application.Start(Options with { Assemblies = [lamps, lanterns] });
        // The assemblies are passed as lamps, lanterns but come out with Lanterns first: the
        // catalog puts a referenced assembly before the one that uses it.
        Assert.Equal([lanterns, lamps], TypeCatalog.Assemblies.Where(compiled.Assemblies.Contains));
    }
}
