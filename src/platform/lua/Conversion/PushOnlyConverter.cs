namespace Corvane.Lua;

/// <summary>For what the binding layer hands to its own Lua half and never takes back.</summary>
internal sealed class PushOnlyConverter<T>(Action<LuaStack, T> push) : Converter<T>
{
    public override bool TryRead(LuaStack stack, int index, out T value) => throw new NotSupportedException();

    public override void Push(LuaStack stack, T value) => push(stack, value);
}
