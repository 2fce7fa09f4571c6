using System.Reflection;
using System.Reflection.Emit;

namespace Corvane.Engine.Tests;

public sealed class LoadHookTests : EngineTest
{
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
        var refused = Assert.Throws<InvalidOperationException>(() => Application.Start(unlisted));
        Assert.Equal("The load-time hook Second.Install is missing from the set-up order.", refused.Message);
        Assert.Equal(["Second", "First"], Heard);
    }

    /// <summary>An assembly whose types each have a load-time hook that says the type's name.</summary>
    private static Assembly Plugin(params string[] names)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Plugin"), AssemblyBuilderAccess.Run);
        var module = assembly.DefineDynamicModule("Plugin");
        foreach (var name in names)
        {
            var type = module.DefineType(name, TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
            var hook = type.DefineMethod("Install", MethodAttributes.Private | MethodAttributes.Static, null, null);
            hook.SetCustomAttribute(new CustomAttributeBuilder(typeof(LoadHookAttribute).GetConstructor([])!, []));
            var code = hook.GetILGenerator();
            code.Emit(OpCodes.Ldstr, name);
            code.Emit(OpCodes.Call, typeof(Ear).GetMethod(nameof(Ear.Hear))!);
            code.Emit(OpCodes.Ret);
            type.CreateType();
        }

        return assembly;
    }

    public static class Ear
    {
        public static List<string> Heard { get; } = [];

        public static void Hear(string name) => Heard.Add(name);
    }
}
