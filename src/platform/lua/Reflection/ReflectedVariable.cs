/*
 * Turns a getter or setter delegate into a function that scripts call with the owner in slot 1 and
 * any new value in slot 2. Fields supply their reflection delegates directly; properties and
 * events come as methods, which are first adapted to the same delegates. Owner and value are
 * checked before the member is touched, and a failed check becomes a script error.
 */
using System.Reflection;

namespace Corvane.Lua;

/// <summary>Makes the accessors of a field, property or event that is reached by reflection.</summary>
internal sealed class ReflectedVariable(Type owner, Type type, bool isStatic)
{
    public LuaNativeFunction Getter(Func<object?, object?> get) => call =>
        TryGetOwner(call, out var self) ? ReflectedMethod.Return(call, type, get(self)) : WrongOwner(call);

    public LuaNativeFunction Setter(Action<object?, object?> set) => call =>
    {
        if (!TryGetOwner(call, out var self))
            return WrongOwner(call);
        if (!ReflectedMethod.TryRead(call, 2, type, out var value))
            return call.VariableMismatch<object>(Converter.For(type).Name);
        set(self, value);
        return 0;
    };

    /// <summary>
    /// Null in gives null out, which tells the caller that there is no such accessor.
    /// </summary>
    public LuaNativeFunction? Getter(MethodInfo? method) =>
        method is null ? null : Getter(self => Invoke(method, self, []));

    public LuaNativeFunction? Setter(MethodInfo? method) =>
        method is null ? null : Setter((self, value) => Invoke(method, self, [value]));

    private static object? Invoke(MethodInfo method, object? self, object?[] arguments) =>
        method.Invoke(self, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private bool TryGetOwner(LuaCall call, out object? self)
    {
        self = null;
        // A static member ignores slot 1 and runs with a null self.
        return isStatic || ReflectedMethod.TryGetSelf(call, owner, out self);
    }

    private int WrongOwner(LuaCall call) => call.Fail($"cannot use a variable of {owner.Name} on a {call.Stack.Describe(1)}");
}
