/*
 * Builds an expression tree from a delegate type's Invoke signature and compiles it into a
 * creator, which is cached by type. The delegates that it creates begin an Invocation on their
 * function, add the inputs, run it, and assign the results to the return value and the
 * by-reference parameters.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using static System.Linq.Expressions.Expression;

namespace Corvane.Lua;

/// <summary>Compiles, once for each delegate type, the code that calls a script function without boxing.</summary>
internal static class DelegateCompiler
{
    private static readonly ConcurrentDictionary<Type, DelegateCreator> Creators = new();

    /// <summary>
    /// Threads that race may compile the same type twice, but all get the one creator that was
    /// stored.
    /// </summary>
    public static DelegateCreator For(Type type) => Creators.GetOrAdd(type, Compile);

    private static DelegateCreator Compile(Type type)
    {
        var signature = type.GetMethod("Invoke")!;
        var declared = signature.GetParameters();
        var parameters = Array.ConvertAll(declared, parameter => Parameter(parameter.ParameterType, parameter.Name));
        var function = Parameter(typeof(LuaFunction));
        var call = Variable(typeof(Invocation));
        var result = signature.ReturnType == typeof(void) ? null : Variable(signature.ReturnType);

        // The function returns the result first, then the values of the ref and out parameters.
        var inputs = parameters.Where((_, i) => !declared[i].IsOut);
        // A parameter marked "in" is also by reference but cannot be assigned, so it is left out.
        // For bool F(int a, ref int b, out int c), the inputs are a and b, and the outputs are the
        // result, b and c.
        var outputs = parameters.Where((parameter, i) => parameter.IsByRef && !declared[i].IsIn).ToList();
        if (result is not null)
            outputs.Insert(0, result);

        Expression[] steps =
        [
            .. inputs.Select(input => Call(call, nameof(Invocation.Add), [input.Type], input)),
            Call(call, nameof(Invocation.Run), null, Constant(outputs.Count)),
            .. outputs.Select((output, i) => Assign(output, Call(call, nameof(Invocation.Result), [output.Type], Constant(i)))),
        ];
        var begin = typeof(LuaFunction).GetMethod(nameof(LuaFunction.Begin), BindingFlags.Instance | BindingFlags.NonPublic)!;
        // When the function is no longer valid, the call is skipped and the result variable keeps
        // its type's default.
        var invoke = IfThen(
            Property(function, nameof(LuaFunction.IsValid)),
            Block(
                [call],
                Assign(call, Call(function, begin)),
                TryFinally(Block(typeof(void), steps), Call(call, nameof(Invocation.Dispose), null))));
        Expression body = result is null ? invoke : Block([result], invoke, result);
        // The outer lambda is compiled once; each call of it binds a new delegate to the function
        // passed in.
        return Lambda<DelegateCreator>(Lambda(type, body, parameters), function).Compile();
    }
}
