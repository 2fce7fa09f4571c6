/*
 * Accepts only real booleans: lua_toboolean counts any value but nil and false as true, so the
 * separate type check decides.
 */
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

internal sealed class BooleanConverter : Converter<bool>
{
    public override string Name => "boolean";

    public override bool TryRead(LuaStack stack, int index, out bool value)
    {
        value = lua_toboolean(stack.L, index) != 0;
        return stack.TypeAt(index) == LuaType.Boolean;
    }

    public override void Push(LuaStack stack, bool value) => lua_pushboolean(stack.L, value ? 1 : 0);
}
