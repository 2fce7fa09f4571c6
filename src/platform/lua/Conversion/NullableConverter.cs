/*
 * Wraps the conversion of T, so that a value T cannot read comes out as null and false.
 */
namespace Corvane.Lua;

internal sealed class NullableConverter<T> : Converter<T?>
    where T : struct
{
    public override string Name => Converter<T>.Instance.Name;

    public override bool TryRead(LuaStack stack, int index, out T? value)
    {
        value = stack.TryRead(index, out T read) ? read : null;
        return value.HasValue;
    }

    /// <summary>
    /// LuaStack.Push sends null as nil itself, before coming here.
    /// </summary>
    public override void Push(LuaStack stack, T? value) => stack.Push(value.GetValueOrDefault());
}
