using System.Reflection;

namespace Corvane.Lua;

/// <summary>One entry of an assembly's generated list of binding classes.</summary>
/// <param name="Module">The module that holds the type; empty at global scope.</param>
/// <param name="Name">The type's name in its module.</param>
/// <param name="Type">The type that is presented.</param>
/// <param name="Register">Adds the type to a state.</param>
public sealed record ScriptBinding(string Module, string Name, Type Type, Action<LuaState> Register)
{
    /// <summary>Where scripts find the type: its module and name, dotted.</summary>
    public string FullName => Module.Length == 0 ? Name : $"{Module}.{Name}";

    /// <summary>The generated list of an assembly that declares types for the scripts; empty for any other assembly.</summary>
    public static IReadOnlyList<ScriptBinding> Of(Assembly assembly)
    {
        // The generator names the list after the last part of the assembly's name, in the namespace of the whole name.
        var name = assembly.GetName().Name!;
        var list = assembly.GetType($"{name}.{name.Split('.')[^1]}Bindings");
        var all = list?.GetProperty("All", BindingFlags.Public | BindingFlags.Static);
        return all?.GetValue(null) as IReadOnlyList<ScriptBinding> ?? [];
    }
}
