/*
 * Calls a script function that is held as a registry reference. An overload checks the handle,
 * begins an Invocation, adds the arguments, runs it with the number of results it wants and reads
 * them before the invocation is disposed. The generic overloads pass each argument under its own
 * static type, while CallWith takes objects and hands long lists to the runtime's Spread.
 */
namespace Corvane.Lua;

/// <summary>
/// A script function. A script error leaves a call as a <see cref="LuaException"/>; a handle that is no longer valid does
/// nothing and gives default results.
/// </summary>
public sealed class LuaFunction : LuaHandle
{
    /// <summary>
    /// Equals the largest fixed overload, and keeps CallWith within the twenty stack slots that a
    /// native function is guaranteed.
    /// </summary>
    private const int MaxStackArguments = 6;

    internal LuaFunction(LuaStack stack, int index)
        : base(stack, index)
    {
    }

    public void Call()
    {
        if (!IsValid)
            return;
        // Disposal runs even when the script raises an error, so the invocation ends on both
        // paths.
        using var call = Begin();
        // With zero results requested, the interpreter discards whatever the function returns.
        call.Run(results: 0);
    }

    public void Call<T1>(T1 first)
    {
        if (!IsValid)
            return;
        using var call = Begin();
        call.Add(first);
        call.Run(results: 0);
    }

    public void Call<T1, T2>(T1 first, T2 second)
    {
        if (!IsValid)
            return;
        using var call = Begin();
        // Arguments go in from left to right, the order in which the script receives them.
        call.Add(first);
        call.Add(second);
        call.Run(results: 0);
    }

    public void Call<T1, T2, T3>(T1 first, T2 second, T3 third)
    {
        if (!IsValid)
            return;
        using var call = Begin();
        call.Add(first);
        call.Add(second);
        call.Add(third);
        call.Run(results: 0);
    }

    public void Call<T1, T2, T3, T4>(T1 first, T2 second, T3 third, T4 fourth)
    {
        if (!IsValid)
            return;
        using var call = Begin();
        call.Add(first);
        call.Add(second);
        call.Add(third);
        call.Add(fourth);
        call.Run(results: 0);
    }

    public void Call<T1, T2, T3, T4, T5>(T1 first, T2 second, T3 third, T4 fourth, T5 fifth)
    {
        if (!IsValid)
            return;
        using var call = Begin();
        call.Add(first);
        call.Add(second);
        call.Add(third);
        call.Add(fourth);
        call.Add(fifth);
        call.Run(results: 0);
    }

    public void Call<T1, T2, T3, T4, T5, T6>(T1 first, T2 second, T3 third, T4 fourth, T5 fifth, T6 sixth)
    {
        if (!IsValid)
            return;
        using var call = Begin();
        call.Add(first);
        call.Add(second);
        call.Add(third);
        call.Add(fourth);
        call.Add(fifth);
        call.Add(sixth);
        call.Run(results: 0);
    }

    /// <summary>Calls the function and gives its first result.</summary>
    public TResult? Invoke<TResult>()
    {
        // For a value type the default is zero, not null: Invoke<int> on a released handle returns
        // 0.
        if (!IsValid)
            return default;
        using var call = Begin();
        call.Run(results: 1);
        // The result is converted before the using disposes the call.
        return call.Result<TResult>(0);
    }

    public TResult? Invoke<T1, TResult>(T1 first)
    {
        if (!IsValid)
            return default;
        using var call = Begin();
        call.Add(first);
        call.Run(results: 1);
        return call.Result<TResult>(0);
    }

    public TResult? Invoke<T1, T2, TResult>(T1 first, T2 second)
    {
        if (!IsValid)
            return default;
        using var call = Begin();
        call.Add(first);
        call.Add(second);
        call.Run(results: 1);
        return call.Result<TResult>(0);
    }

    public TResult? Invoke<T1, T2, T3, TResult>(T1 first, T2 second, T3 third)
    {
        if (!IsValid)
            return default;
        using var call = Begin();
        call.Add(first);
        call.Add(second);
        call.Add(third);
        call.Run(results: 1);
        return call.Result<TResult>(0);
    }

    /// <summary>Calls the function with any number of arguments and gives all its results; numbers come as doubles.</summary>
    public object?[] CallWith(params object?[] arguments)
    {
        if (!IsValid)
            return [];
        // Six arguments still go directly; a seventh sends the whole array to Spread.
        if (arguments.Length > MaxStackArguments)
            return State.Runtime.Spread.CallWith(this, arguments, arguments.Length);

        using var call = Begin();
        foreach (var argument in arguments)
            call.Add(argument);
        call.Run(LuaApi.AllResults);
        // The count is known only after the run, because AllResults lets the function return any
        // number.
        var results = new object?[call.ResultCount];
        for (var i = 0; i < results.Length; i++)
            results[i] = call.Result<object>(i);
        return results;
    }

    /// <summary>A delegate that calls the function for as long as this handle is valid.</summary>
    public T ToDelegate<T>()
        where T : Delegate => (T)DelegateFactory.Create(typeof(T), this);

    /// <summary>
    /// Callers check IsValid first and dispose what this gives, as the methods above do.
    /// </summary>
    internal Invocation Begin() => new(this);
}
