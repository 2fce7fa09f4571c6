/*
 * Checks that load-time hooks run in the order that LoadHooks gives and that a hook left out of it
 * stops the start. The hooks live in assemblies built at run time, from emitted IL in Plugin or
 * from compiled source, and report to the static Ear, whose list the tests compare. Each test
 * stops the engine before it starts it again with other options.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Corvane.Engine.Tests;

public sealed class LoadHookTests : EngineTest
{
    /// <summary>
    /// Ear.Heard is static and outlives a test instance, so it is emptied here; otherwise names
    /// heard in one test would count in the next.
    /// </summary>
    public LoadHookTests() => Heard.Clear();

    private static List<string> Heard => Ear.Heard;

    [Fact]
    public void Hooks_run_in_the_order_given_and_an_unlisted_one_stops_the_start()
    {
        var plugin = Plugin("First", "Second");
        var (first, second) = (plugin.GetType("First")!, plugin.GetType("Second")!);
        Application.Stop();

        Application.Start(Options with { Assemblies = [plugin], LoadHooks = [.. EngineOptions.EngineLoadHooks, second, first] });
        Assert.Equal(["Second", "First"], Heard);
        Application.Stop();

        var unlisted = Options with { Assemblies = [plugin], LoadHooks = [.. EngineOptions.EngineLoadHooks, first] };
        var refused = Assert.Throws<CompositionException>(() => Application.Start(unlisted));
        Assert.Equal("The load-time hook Second.Install is missing from the set-up order.", refused.Message);
        // The list has not grown, so the refused start did not run First either, although First
        // was in the order.
        Assert.Equal(["Second", "First"], Heard);
    }

    [Fact]
    public void A_hook_in_an_assembly_that_the_program_uses_without_composing_it_runs_only_from_the_order()
    {
        var compiled = new CompiledAssemblies();
        var lanterns = compiled.Compile("Lanterns", """
            namespace Lanterns;

            public sealed class Wick
            {
                [Corvane.Engine.LoadHook]
                private static void Light() => Corvane.Engine.Tests.LoadHookTests.Ear.Hear("Wick");
            }
            """);
        var lamps = compiled.Compile("Lamps", "public sealed class Lamp { public Lanterns.Wick? Wick { get; set; } }");
        Application.Stop();

        var wick = lanterns.GetType("Lanterns.Wick")!;
        // Only Lamps is composed here. Wick's hook runs because its type is listed by hand, and
        // the start below, without that entry, is refused.
        Application.Start(Options with { Assemblies = [lamps], LoadHooks = [.. EngineOptions.EngineLoadHooks, wick] });
        Assert.Equal(["Wick"], Heard);
        Application.Stop();

        var refused = Assert.Throws<CompositionException>(() => Application.Start(Options with { Assemblies = [lamps] }));
        Assert.Equal("The load-time hook Lanterns.Wick.Light is missing from the set-up order.", refused.Message);
        Assert.Equal(["Wick"], Heard);
    }

    /// <summary>An assembly whose types each have a load-time hook that says the type's name.</summary>
    private static Assembly Plugin(params string[] names)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Plugin"), AssemblyBuilderAccess.Run);
        var module = assembly.DefineDynamicModule("Plugin");
        foreach (var name in names)
        {
            // Abstract and sealed together are how a C# static class looks in metadata.
            var type = module.DefineType(name, TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
            var hook = type.DefineMethod("Install", MethodAttributes.Private | MethodAttributes.Static, null, null);
            hook.SetCustomAttribute(new CustomAttributeBuilder(typeof(LoadHookAttribute).GetConstructor([])!, []));
            var code = hook.GetILGenerator();
            code.Emit(OpCodes.Ldstr, name);
            code.Emit(OpCodes.Call, typeof(Ear).GetMethod(nameof(Ear.Hear))!);
            code.Emit(OpCodes.Ret);
            // The type must be completed before its hook can be found and invoked.
            type.CreateType();
        }

        return assembly;
    }

    /// <summary>
    /// Public, like the class around it, because code in the run-time assemblies calls Hear
    /// directly.
    /// </summary>
    public static class Ear
    {
        public static List<string> Heard { get; } = [];

        public static void Hear(string name) => Heard.Add(name);
    }
}
