/*
 * Registers System.Object and System.Delegate with a state; as classes are linked to those of
 * their base types, objects of derived types have these functions too. Each body checks its own
 * arguments and answers wrong ones with the expected signature through Mismatch.
 */
namespace Corvane.Lua;

/// <summary>The members that all objects and all delegates have.</summary>
internal static class BaseTypes
{
    public static void Register(LuaState state)
    {
        state.DefineClass(typeof(object), "System", "Object")
            .Function("__tostring", Text)
            .Function("ToString", Text)
            .Function("__eq", AreEqual)
            .Function("Equals", AreEqual)
            .Function("GetType", TypeOf);
        state.DefineClass(typeof(Delegate), "System", "Delegate").Function("__call", Invoke);
    }

    /// <summary>
    /// TryGetObject comes first so that a destroyed object can still be printed, as "destroyed" and
    /// its type name, where TryGet would refuse it.
    /// </summary>
    private static int Text(LuaCall call) =>
        call.Count == 1 && (call.TryGetObject<object>(1, out var self) || call.TryGet(1, out self))
            ? call.Return(self is IDestroyable { IsDestroyed: true } ended ? $"destroyed {ended.GetType().Name}" : $"{self}")
            : call.Mismatch("(self)");

    // A destroyed object counts as nil.
    private static int AreEqual(LuaCall call) =>
        call.Count == 2 && (call.TryGetObject<object>(1, out _) || call.TryGet<object>(1, out _))
            ? call.Return(Equals(Living(call, 1), Living(call, 2)))
            : call.Mismatch("(self, any)");

    /// <summary>
    /// Two destroyed objects both become null here and so compare equal, as Equals(null, null) is
    /// true.
    /// </summary>
    private static object? Living(LuaCall call, int index) => call.TryGet(index, out object value) ? value : null;

    private static int TypeOf(LuaCall call) =>
        call.Count == 1 && call.TryGet(1, out object self) ? call.Return(self.GetType()) : call.Mismatch("(self)");

    private static int Invoke(LuaCall call) =>
        call.TryGet(1, out Delegate self)
            ? new ReflectedMethod([self.GetType().GetMethod("Invoke")!]).Call(call)
            : call.Mismatch("(self, ...)");
}
