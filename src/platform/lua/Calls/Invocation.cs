/*
 * Carries a call through a fixed order: construct, Add each argument in turn, Run once, read with
 * Result, then Dispose. From the saved top, the stack holds the traceback handler at top + 1 and
 * the function at top + 2, with the arguments above it. The call replaces function and arguments
 * with the results, so these start at top + 2.
 */
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>One protected call of a script function. Disposing it puts the stack back as it was.</summary>
internal struct Invocation : IDisposable
{
    private readonly LuaFunction function;
    private readonly LuaStack stack;
    private readonly int top;
    private int arguments;

    public Invocation(LuaFunction function)
    {
        this.function = function;
        stack = function.State.Stack;
        // Paired with LeaveScript in Dispose.
        stack.State.EnterScript();
        top = stack.Top;
        stack.PushReference(stack.State.Runtime.Traceback.Reference);
        stack.PushReference(function.Reference);
    }

    /// <summary>
    /// Holds only after Run: with top at 5, the handler is at 6, and two results at 7 and 8 give 8
    /// - 5 - 1 = 2.
    /// </summary>
    public readonly int ResultCount => stack.Top - top - 1;

    public void Add<T>(T argument)
    {
        stack.Push(argument);
        arguments++;
    }

    /// <summary>Calls the function and gives the stack index of its first result.</summary>
    public readonly int Run(int results)
    {
        if (lua_pcall(stack.L, arguments, results, top + 1) != 0)
            throw Failure(stack, function);
        return top + 2;
    }

    /// <summary>A result, counted from 0. Nil gives the type's default.</summary>
    public readonly T? Result<T>(int position)
    {
        // Lua fills up missing results with nil, so a function that returns too few gives defaults
        // here.
        var index = top + 2 + position;
        if (stack.IsNil(index))
            return default;
        stack.State.Refusal = null;
        return stack.TryRead(index, out T value)
            ? value
            : throw stack.State.ExceptionFor(stack.State.Explained(
                $"bad result of a script function ({Converter<T>.Instance.Name} expected, got {stack.Describe(index)})"));
    }

    public readonly void Dispose()
    {
        stack.Top = top;
        stack.State.LeaveScript();
    }

    private static LuaException Failure(LuaStack stack, LuaFunction function)
    {
        var error = stack.TypeAt(-1) == LuaType.String ? stack.TextAt(-1) : "unknown script error";
        // A traceback that ends at its heading lists no calls, so a line obtained from the runtime
        // for this function is appended.
        if (error.EndsWith("stack traceback:", StringComparison.Ordinal))
            error += stack.State.Runtime.TailCallLine.Invoke<LuaFunction, string>(function);
        return stack.State.ExceptionFor(error);
    }
}
