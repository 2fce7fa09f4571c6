/*
 * Carries byte arrays as Lua strings, copying the bytes out on reading; any other Lua type is
 * refused and leaves an empty array.
 */
namespace Corvane.Lua;

internal sealed class BytesConverter : Converter<byte[]>
{
    public override string Name => "string";

    public override bool TryRead(LuaStack stack, int index, out byte[] value)
    {
        var isString = stack.TypeAt(index) == LuaType.String;
        value = isString ? stack.BytesAt(index).ToArray() : [];
        return isString;
    }

    public override void Push(LuaStack stack, byte[] value) => stack.PushBytes(value);
}
