using System.Globalization;
using System.Runtime.CompilerServices;

namespace Corvane.Lua;

/// <summary>One call of a native function: its arguments, counted from 1, and its results.</summary>
public readonly struct LuaCall
{
    private readonly NativeFunction function;
    private readonly nint thread;

    internal LuaCall(NativeFunction function, nint thread, int count)
    {
        this.function = function;
        this.thread = thread;
        Count = count;
    }

    /// <summary>How many arguments the script passed.</summary>
    public int Count { get; }

    public LuaState State => function.State;

    internal LuaStack Stack => new(function.State, thread);

    public LuaType TypeOf(int index) => index <= Count ? Stack.TypeAt(index) : LuaType.None;

    /// <summary>An argument that must be there and be of this type.</summary>
    public T Get<T>(int index)
    {
        State.Refusal = null;
        return TryGet(index, out T value)
            ? value
            : throw new ArgumentException(State.Explained(
                $"bad argument #{index} ({Converter<T>.Instance.Name} expected, got {Describe(index)})"));
    }

    /// <summary>Reads an argument that is not nil.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryGet<T>(int index, out T value)
    {
        value = default!;
        return index <= Count && Stack.TryRead(index, out value);
    }

    /// <summary>Reads an argument that may be nil or left out.</summary>
    public bool TryGet<T>(int index, T fallback, out T value)
    {
        value = fallback;
        return TypeOf(index) <= LuaType.Nil || Stack.TryRead(index, out value);
    }

    /// <summary>Reads all the arguments from one on.</summary>
    public bool TryGetRest<T>(int first, out T[] values)
    {
        values = first > Count ? [] : new T[Count - first + 1];
        for (var i = 0; i < values.Length; i++)
        {
            if (!Stack.TryReadOrNull(first + i, out values[i]))
                return false;
        }

        return true;
    }

    /// <summary>The native object behind an argument, even a destroyed one; a structure comes in its own box.</summary>
    public bool TryGetObject<T>(int index, out object value)
    {
        value = (index <= Count ? State.Objects.Find(Stack, index) : null)!;
        return value is T;
    }

    /// <summary>Stores a changed structure in the table that it was read from.</summary>
    public void WriteBack<T>(int index, T value)
        where T : unmanaged => ((ValueTableConverter<T>)Converter<T>.Instance).Store(Stack, index, value);

    /// <summary>Adds a result. A function gives at most eight.</summary>
    public void Push<T>(T value) => Stack.Push(value);

    /// <summary>Adds a string of bytes as a result.</summary>
    public void PushBytes(ReadOnlySpan<byte> bytes) => Stack.PushBytes(bytes);

    /// <summary>Ends the call with one result: <c>return call.Return(value)</c>.</summary>
    public int Return<T>(T value)
    {
        Stack.Push(value);
        return 1;
    }

    /// <summary>Ends the call with a native object, also one that would otherwise be copied into a table.</summary>
    public int ReturnObject(object value)
    {
        State.Objects.Push(Stack, value);
        return 1;
    }

    /// <summary>Ends the call with a script error at the calling line: <c>return call.Fail(text)</c>.</summary>
    public int Fail(string message) => Fail(message, hasPosition: false);

    /// <summary>Ends the call with the error that the arguments fit none of the function's forms.</summary>
    public int Mismatch(string expected)
    {
        var kind = function.Name.EndsWith(".New", StringComparison.Ordinal) ? "ctor method" : "method";
        var given = string.Join(", ", Enumerable.Range(1, Count).Select(Describe));
        return Fail(State.Explained($"invalid arguments to {kind}: {function.Name}\n\texpected {expected}\n\tgot ({given})"));
    }

    /// <summary>Ends an access to a variable with the error that its object or its new value is wrong.</summary>
    public int VariableMismatch<TOwner>(string expected) =>
        typeof(TOwner) != typeof(object) && !TryGet<TOwner>(1, out _)
            ? Fail($"cannot use {function.Name} of a {Describe(1)}")
            : Fail(State.Explained($"invalid value for {function.Name} ({expected} expected, got {DescribeValue(2)})"));

    internal int Fail(string message, bool hasPosition)
    {
        var stack = Stack;
        stack.Top = 0;
        stack.PushReference(State.Runtime.Failed.Reference);
        stack.PushText(message);
        stack.Push(hasPosition);
        return 3;
    }

    private string Describe(int index) => index <= Count ? Stack.Describe(index) : "nothing";

    /// <summary>
    /// Shows a string or a number too, which may be of the type expected and still not fit: "abc" for a 64-bit integer.
    /// </summary>
    private string DescribeValue(int index)
    {
        const int Longest = 40;
        switch (TypeOf(index))
        {
            case LuaType.String:
                var text = Stack.TextAt(index);
                return $"string \"{(text.Length > Longest ? text[..Longest] + "…" : text)}\"";
            case LuaType.Number:
                return $"number {LuaApi.lua_tonumber(Stack.L, index).ToString(CultureInfo.InvariantCulture)}";
            default:
                return Describe(index);
        }
    }
}
