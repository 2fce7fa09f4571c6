using System.Diagnostics;

namespace Corvane.Lua;

/// <summary>Collects the application's binders and applies them to a state.</summary>
public static class LuaBinderManager
{
    private static readonly List<ILuaBinder> Registered = [];

    public static IReadOnlyList<ILuaBinder> Binders => Registered;

    public static void Init() => Registered.Clear();

    public static void RegisterBinder(ILuaBinder binder) => Registered.Add(binder);

    /// <summary>Registers every binder's global classes, then every binder's modules.</summary>
    public static void Bind(LuaState L)
    {
        var start = Stopwatch.GetTimestamp();
        Registered.ForEach(binder => binder.Register(L));
        Registered.ForEach(binder => binder.Bind(L));
        LuaLog.Remark($"Register lua type cost time: {Stopwatch.GetElapsedTime(start).TotalSeconds:0.000}");
    }

    /// <summary>The first of these bindings that no binder has added to the state, or null when each is there.</summary>
    public static ScriptBinding? FindLeftOut(LuaState L, IEnumerable<ScriptBinding> bindings)
    {
        var classes = L.RegisteredClasses.Select(registered => registered.Type).ToHashSet();

        // A delegate type has no class, only the function that makes delegates of it.
        return bindings.FirstOrDefault(binding => typeof(Delegate).IsAssignableFrom(binding.Type)
            ? L.TypeOf(binding.FullName) != LuaType.Function
            : !classes.Contains(binding.Type));
    }
}
