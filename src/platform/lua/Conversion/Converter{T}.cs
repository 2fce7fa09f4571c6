namespace Corvane.Lua;

/// <summary>A converter that needs no boxing.</summary>
internal abstract class Converter<T> : Converter
{
    public static readonly Converter<T> Instance = (Converter<T>)For(typeof(T));

    public override string Name => typeof(T).Name;

    /// <inheritdoc cref="Converter.TryReadBoxed"/>
    public abstract bool TryRead(LuaStack stack, int index, out T value);

    /// <summary>Pushes a value that is not null.</summary>
    public abstract void Push(LuaStack stack, T value);

    public sealed override bool TryReadBoxed(LuaStack stack, int index, out object? value)
    {
        var isRead = TryRead(stack, index, out var typed);
        value = typed;
        return isRead;
    }

    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}
