using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// The stack of one coroutine of a state. Growing a stack can itself raise an error, so its users stay within the twenty
/// slots that a native function is guaranteed.
/// </summary>
internal readonly unsafe struct LuaStack(LuaState state, nint thread)
{
    private const int ShortText = 256;

    public LuaState State => state;

    public nint L => thread;

    public int Top
    {
        get => lua_gettop(thread);
        set => lua_settop(thread, value);
    }

    public LuaType TypeAt(int index) => lua_type(thread, index);

    public bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;

    public void Pop(int count = 1) => lua_settop(thread, -count - 1);

    /// <summary>The bytes of the string at an index; they are valid while it stays on the stack.</summary>
    public ReadOnlySpan<byte> BytesAt(int index)
    {
        nuint length;
        var text = lua_tolstring(thread, index, &length);
        return new ReadOnlySpan<byte>(text, (int)length);
    }

    public string TextAt(int index) => Encoding.UTF8.GetString(BytesAt(index));

    public bool TryRead<T>(int index, out T value) => Converter<T>.Instance.TryRead(this, index, out value);

    /// <summary>Reads a value for which nil is as good as any: it gives null, where the type has that.</summary>
    public bool TryReadOrNull<T>(int index, out T value)
    {
        value = default!;
        return (value is null && IsNil(index)) || TryRead(index, out value);
    }

    public void Push<T>(T value)
    {
        if (value is null)
            PushNil();
        else
            Converter<T>.Instance.Push(this, value);
    }

    public void PushNil() => lua_pushnil(thread);

    public void PushReference(int reference) => lua_rawgeti(thread, Registry, reference);

    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
            lua_pushlstring(thread, start, (nuint)bytes.Length);
    }

    [SkipLocalsInit]
    public void PushText(ReadOnlySpan<char> text)
    {
        var size = Encoding.UTF8.GetMaxByteCount(text.Length);
        var rented = size > ShortText ? ArrayPool<byte>.Shared.Rent(size) : null;
        var buffer = rented is null ? stackalloc byte[ShortText] : rented;
        PushBytes(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null)
            ArrayPool<byte>.Shared.Return(rented);
    }

    /// <summary>Pops a key and a value into the table below them.</summary>
    public void SetField()
    {
        if (IsNil(-2) || (TypeAt(-2) == LuaType.Number && double.IsNaN(lua_tonumber(thread, -2))))
            throw new ArgumentException("A table key cannot be nil or NaN.");
        lua_rawset(thread, -3);
    }

    /// <summary>Pushes the compiled chunk, or the compiler's message when that fails.</summary>
    public bool TryLoad(ReadOnlySpan<byte> source, string chunkName)
    {
        fixed (byte* start = source, name = Encoding.UTF8.GetBytes(chunkName + '\0'))
            return luaL_loadbuffer(thread, start, (nuint)source.Length, name) == 0;
    }

    /// <summary>What the value at an index is, in the words of an error message.</summary>
    public string Describe(int index) => TypeAt(index) switch
    {
        LuaType.None => "nothing",
        LuaType.UserData when state.Objects.Find(this, index) is { } found =>
            (found is IDestroyable { IsDestroyed: true } ? "destroyed " : "") + found.GetType().Name,
        LuaType.Table when state.Classes.FindByTable(this, index) is { } type => "class " + type.Name,
        LuaType.Table when state.Classes.FindByValue(this, index) is { } type => type.Name,
        var other => other.ToString().ToLowerInvariant(),
    };
}
