using System.Diagnostics;

namespace Corvane.Lua;

/// <summary>Collects the application's binders and applies them to a state.</summary>
public static class LuaBinderManager
{
    private static readonly List<ILuaBinder> binders = [];

    public static IReadOnlyList<ILuaBinder> Binders => binders;

    public static void Init() => binders.Clear();

    public static void RegisterBinder(ILuaBinder binder) => binders.Add(binder);

    /// <summary>Registers every binder's global classes, then every binder's modules.</summary>
    public static void Bind(LuaState L)
    {
        var start = Stopwatch.GetTimestamp();
        binders.ForEach(binder => binder.Register(L));
        binders.ForEach(binder => binder.Bind(L));
        LuaLog.Remark($"Register lua type cost time: {Stopwatch.GetElapsedTime(start).TotalSeconds:0.000}");
    }
}
