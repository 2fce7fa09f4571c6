namespace Corvane.Lua;

/// <summary>Where a delegate is expected, a script function will do.</summary>
internal sealed class DelegateConverter<T> : ObjectConverter<T>
    where T : Delegate
{
    public override string Name => "function";

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        if (stack.TypeAt(index) != LuaType.Function)
            return base.TryRead(stack, index, out value);
        value = (T)stack.State.Delegates.For(typeof(T), stack, index);
        return true;
    }
}
