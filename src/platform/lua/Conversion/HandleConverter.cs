/*
 * Carries references to Lua values of one type; hold runs only once the type matches, so a refused
 * value creates no handle.
 */
namespace Corvane.Lua;

internal sealed class HandleConverter<T>(LuaType type, Func<LuaStack, int, T> hold) : Converter<T>
    where T : LuaHandle
{
    public override string Name => type.ToString().ToLowerInvariant();

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        value = stack.TypeAt(index) == type ? hold(stack, index) : null!;
        return value is not null;
    }

    public override void Push(LuaStack stack, T value) => value.Push(stack);
}
