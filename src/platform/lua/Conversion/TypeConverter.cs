/*
 * Looks classes up in the state both ways: table to type on reading, type to table on pushing.
 */
namespace Corvane.Lua;

/// <summary>A type crosses as its class table.</summary>
internal sealed class TypeConverter : Converter<Type>
{
    public override string Name => "class";

    public override bool TryRead(LuaStack stack, int index, out Type value)
    {
        // A table of no known class leaves null here, and so false below.
        value = stack.State.Classes.FindByTable(stack, index)?.Type!;
        return value is not null;
    }

    public override void Push(LuaStack stack, Type value) => stack.Push(stack.State.Classes.Of(value).Table);
}
