/*
 * Carries a character as a Lua string of one UTF-16 unit; an empty or longer text is refused and
 * leaves the default character.
 */
namespace Corvane.Lua;

internal sealed class CharConverter : Converter<char>
{
    public override string Name => "character";

    public override bool TryRead(LuaStack stack, int index, out char value)
    {
        var isCharacter = stack.TryRead(index, out string text) && text.Length == 1;
        value = isCharacter ? text[0] : default;
        return isCharacter;
    }

    public override void Push(LuaStack stack, char value) => stack.PushText([value]);
}
