/*
 * Carries strings as UTF-8 and accepts no other script type.
 */
namespace Corvane.Lua;

internal sealed class StringConverter : Converter<string>
{
    public override string Name => "string";

    public override bool TryRead(LuaStack stack, int index, out string value)
    {
        // A number is refused, since lua_tolstring would turn it into a string in its stack slot.
        var isString = stack.TypeAt(index) == LuaType.String;
        value = isString ? stack.TextAt(index) : "";
        return isString;
    }

    public override void Push(LuaStack stack, string value) => stack.PushText(value);
}
