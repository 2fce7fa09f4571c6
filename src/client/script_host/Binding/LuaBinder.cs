namespace Corvane.Client;

/// <summary>The core's binder: every class that the engine, the foundation and the client declare for the scripts.</summary>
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

    internal static IEnumerable<ScriptBinding> Bindings =>
        [.. EngineBindings.All, .. FoundationBindings.All, .. ClientBindings.All];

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

    private static int Rank(string[] order, string dottedName) =>
        Array.IndexOf(order, dottedName.Split('.')[0]) is >= 0 and var rank ? rank : order.Length;
}
