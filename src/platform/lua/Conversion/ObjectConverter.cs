namespace Corvane.Lua;

/// <summary>A native object crosses as a script object of its class.</summary>
internal class ObjectConverter<T> : Converter<T>
{
    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var found = stack.State.Objects.Find(stack, index);
        var isUsable = found is T and not IDestroyable { IsDestroyed: true };
        value = isUsable ? (T)found! : default!;
        return isUsable;
    }

    public override void Push(LuaStack stack, T value) => stack.State.Objects.Push(stack, value!);
}
