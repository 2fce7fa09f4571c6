/*
 * Compiles C# source text with the binding generator into a fresh assembly, adds it to the
 * client's assembly list and checks what the scripts can then use. A marked class on its own is
 * bound and can be created from Lua. The same class beside a module has to be registered by that
 * module's binder, or the start ends.
 */
using Corvane.Generators.Bindings;

namespace Corvane.Client.Tests;

public sealed class ProgramBindingTests
{
    private const string Lantern = """
        namespace Lanterns;

        [Corvane.Lua.ScriptType(AllMembers = true)]
        public sealed class Lantern
        {
            public int Glow => 3;
        }
        """;

    /// <summary>
    /// Both register methods are empty, so nothing registers Lantern; that is the state the start
    /// must refuse.
    /// </summary>
    private const string Module = """
        public sealed class LanternModule : Common.ISystemModule
        {
            public void RegisterLuaBinders() { }

            public void RegisterLuaDelegates() { }

            public void Stop() { }
        }
        """;

    [Fact]
    public void A_class_that_a_new_assembly_declares_for_the_scripts_reaches_them()
    {
        var lanterns = new CompiledAssemblies().Compile("Lanterns", Lantern, new BindingGenerator());
        using var client = new ClientTest(configure: options => options with { Assemblies = [.. options.Assemblies, lanterns] });

        Assert.Equal(3, client.Evaluate<int>("Lantern.New().Glow"));
    }

    [Fact]
    public void A_class_of_a_module_that_its_binder_leaves_out_stops_the_start()
    {
        // The joined text puts the module after a file-scoped namespace line, so it belongs to
        // Lanterns as well.
        var lanterns = new CompiledAssemblies().Compile("Lanterns", $"{Lantern}\n{Module}", new BindingGenerator());
        using var client = new ClientTest(configure: options => options with { Assemblies = [.. options.Assemblies, lanterns] });

        Assert.True(Application.IsQuitting);
        Assert.Equal(1, Application.ExitStatus);
        Assert.Equal(
            "Lantern, which Lanterns declares for the scripts, is registered by no binder: its module's binder has to add it.",
            client.Log.Errors[^1]);
    }
}
