using System.Reflection;
using Common;

namespace Corvane.Client;

/// <summary>
/// The core's binder: every class that the program declares for the scripts, in the engine, the foundation, the client and
/// any other of its assemblies, but for the modules' own, which their binders present.
/// </summary>
public sealed class LuaBinder : ILuaBinder
{
    public static readonly LuaBinder binder = new();

    // Classes and modules that are not named in these lists follow those that are.
    private static readonly string[] GlobalOrder =
    [
        "EventBind", "BeltBind", "EventsSupport", "UICircularScrollView", "CorvaneScrollView", "CameraServiceApi",
        "ReplayCamServiceApi", "BillBoardManager", "TouchDrag", "CorvaneBridgeScript", "BillBoardApi", "BezierCurve",
        "BezierPoint", "LogService", "GameUtil", "KVAvatar", "ClickTransition", "DeviceQualityService",
    ];

    private static readonly string[] ModuleOrder =
        ["Tweens", "Engine", "ScriptFramework", "System", "Corvane", "pb", "CorvaneCameraSevice"];

    private static (IReadOnlyList<Assembly>? Program, ScriptBinding[] Bindings) known;

    /// <summary>The generated lists of the program's assemblies but the modules', each after those of the ones it uses.</summary>
    internal static IReadOnlyList<ScriptBinding> Bindings
    {
        get
        {
            var program = TypeCatalog.Assemblies;
            if (known.Program != program)
                known = (program, [.. program.Where(each => !IsModule(each)).SelectMany(ScriptBinding.Of)]);
            return known.Bindings;
        }
    }

    public override void Register(LuaState L)
    {
        foreach (var binding in Bindings.Where(each => each.Module == "").OrderBy(each => Rank(GlobalOrder, each.Name)))
            binding.Register(L);
    }

    public override void Bind(LuaState L)
    {
        foreach (var binding in Bindings.Where(each => each.Module != "").OrderBy(each => Rank(ModuleOrder, each.Module)))
            binding.Register(L);
    }

    /// <exception cref="MissingBindingException">
    /// The binders have left out a type that one of the program's assemblies declares for the scripts.
    /// </exception>
    internal static void RequireEvery(LuaState L)
    {
        var declared = TypeCatalog.Assemblies.SelectMany(ScriptBinding.Of);
        if (LuaBinderManager.FindLeftOut(L, declared) is { } leftOut)
        {
            throw new MissingBindingException($"{leftOut.FullName}, which {leftOut.Type.Assembly.GetName().Name} declares for "
                + "the scripts, is registered by no binder: its module's binder has to add it.");
        }
    }

    private static bool IsModule(Assembly assembly) =>
        assembly.GetTypes().Any(type => !type.IsAbstract && type.IsAssignableTo(typeof(ISystemModule)));

    private static int Rank(string[] order, string dottedName) =>
        Array.IndexOf(order, dottedName.Split('.')[0]) is >= 0 and var rank ? rank : order.Length;
}
