/*
 * Picks and runs the overload that fits what a script passed. Call tries the overloads from strict
 * to loose; for each it checks the object, takes the type arguments, then reads the arguments, and
 * a null from any step means that the next overload is tried. The first that fits is invoked and
 * its results are pushed; if none fits, the error lists the signatures. ReflectedVariable shares
 * the static helpers, so variables and arguments are converted by the same rules.
 */
using System.Reflection;

namespace Corvane.Lua;

/// <summary>
/// The overloads of a method or constructor that is reached by reflection. A script passes the object, then the type
/// arguments of a generic method as class tables, then the arguments; ref and out values follow the result.
/// </summary>
internal sealed class ReflectedMethod(IEnumerable<MethodBase> methods)
{
    /// <summary>
    /// Built at the first call and kept. The sort is stable, so overloads with equal scores stay in
    /// the order given; f(double), f(int) and f(object) score 1, 3 and 100.
    /// </summary>
    private MethodBase[] Overloads => field ??= [.. methods.Where(CanCall).OrderBy(Looseness)];

    /// <summary>
    /// Looks through ref and out first, so ref int can cross; pointers and ref structs such as Span
    /// cannot be boxed for reflection.
    /// </summary>
    public static bool CanCross(Type type) =>
        ValueTypeOf(type) is { IsPointer: false, IsByRefLike: false, IsFunctionPointer: false };

    /// <summary>
    /// A destroyed object is refused just like one of the wrong type.
    /// </summary>
    public static bool TryGetSelf(LuaCall call, Type owner, out object? self) =>
        call.TryGetObject<object>(1, out self) && owner.IsInstanceOfType(self) && self is not IDestroyable { IsDestroyed: true };

    /// <summary>
    /// Nil or an absent value reads as null, which suits a class or a nullable type but fails for a
    /// plain int.
    /// </summary>
    public static bool TryRead(LuaCall call, int index, Type type, out object? value)
    {
        value = null;
        return call.TypeOf(index) <= LuaType.Nil
            ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null
            : Converter.For(type).TryReadBoxed(call.Stack, index, out value);
    }

    /// <summary>
    /// Null still pushes nil and counts as one result, so that the ref and out values after it keep
    /// their positions.
    /// </summary>
    public static int Return(LuaCall call, Type type, object? value)
    {
        if (value is null)
            call.Stack.PushNil();
        else
            Converter.For(ValueTypeOf(type)).PushBoxed(call.Stack, value);
        return 1;
    }

    public int Call(LuaCall call)
    {
        foreach (var overload in Overloads)
        {
            object? self = null;
            var hasSelf = overload is MethodInfo { IsStatic: false };
            if (hasSelf && !TryGetSelf(call, overload.DeclaringType!, out self))
                continue;

            // The object takes slot 1 of an instance call. The position starts afresh for each
            // overload, since a failed attempt may have moved it.
            var next = hasSelf ? 2 : 1;
            if (WithTypeArguments(call, overload, ref next) is { } method && ReadArguments(call, method, next) is { } arguments)
                return Invoke(call, method, self, arguments);
        }

        return call.Mismatch(string.Join(" or ", Overloads.Select(Signature)));
    }

    private static int Invoke(LuaCall call, MethodBase target, object? self, object?[] arguments)
    {
        // DoNotWrapExceptions lets the target's own exception through instead of a
        // TargetInvocationException around it.
        if (target is ConstructorInfo constructor)
            return call.ReturnObject(constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null));

        var method = (MethodInfo)target;
        var result = method.Invoke(self, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        var results = method.ReturnType == typeof(void) ? 0 : Return(call, method.ReturnType, result);
        // Reflection writes ref and out values back into the argument array. A bool method with
        // one out int thus gives two results, the bool and then the int; in parameters are not
        // returned.
        foreach (var parameter in method.GetParameters().Where(each => each.ParameterType.IsByRef && !each.IsIn))
            results += Return(call, parameter.ParameterType, arguments[parameter.Position]);
        return results;
    }

    private static MethodBase? WithTypeArguments(LuaCall call, MethodBase method, ref int next)
    {
        if (method is not MethodInfo { IsGenericMethodDefinition: true } generic)
            return method;

        var types = generic.GetGenericArguments();
        for (var i = 0; i < types.Length; i++)
        {
            // Each type argument uses up one slot, so next ends at the first ordinary argument.
            if (!call.TryGet(next++, out types[i]))
                return null;
        }

        return generic.MakeGenericMethod(types);
    }

    private static object?[]? ReadArguments(LuaCall call, MethodBase method, int next)
    {
        var parameters = method.GetParameters();
        var arguments = new object?[parameters.Length];
        // Scripts pass nothing for out parameters; their places stay null until the call fills
        // them.
        foreach (var parameter in parameters.Where(parameter => !parameter.IsOut))
        {
            var type = ValueTypeOf(parameter.ParameterType);
            ref var argument = ref arguments[parameter.Position];
            // A params array is the last parameter and takes all that is left, so there is no
            // surplus to check for.
            if (parameter.IsDefined(typeof(ParamArrayAttribute)))
                return (argument = ReadRest(call, next, type.GetElementType()!)) is null ? null : arguments;

            // Type.Missing makes reflection fill in the default, for nil as well as for an
            // argument left off. Without a default, even a nullable parameter needs an explicit
            // nil.
            if (parameter.HasDefaultValue && call.TypeOf(next) <= LuaType.Nil)
                argument = Type.Missing;
            else if (next > call.Count || !TryRead(call, next, type, out argument))
                return null;
            next++;
        }

        // Surplus arguments rule the overload out: after two parameters next is 3, which passes
        // with a count of 2 but not of 3.
        return next > call.Count ? arguments : null;
    }

    private static Array? ReadRest(LuaCall call, int first, Type itemType)
    {
        // With 4 arguments and first at 3 there are 2 items. Omitted optional arguments can put
        // first well past the count, hence the floor of 0.
        var items = Array.CreateInstance(itemType, Math.Max(0, call.Count - first + 1));
        for (var i = 0; i < items.Length; i++)
        {
            if (!TryRead(call, first + i, itemType, out var item))
                return null;
            items.SetValue(item, i);
        }

        return items;
    }

    private static Type ValueTypeOf(Type type) => type.IsByRef ? type.GetElementType()! : type;

    private static bool CanCall(MethodBase method) =>
        method.GetParameters().All(parameter => CanCross(parameter.ParameterType))
        && (method is not MethodInfo function || CanCross(function.ReturnType));

    // Overloads that keep more of what a script passes are tried first: a double before an int, anything before object.
    private static int Looseness(MethodBase method) => method.GetParameters().Sum(parameter =>
        parameter.ParameterType == typeof(object) || parameter.ParameterType == typeof(object[])
            ? 100
            : Type.GetTypeCode(parameter.ParameterType) switch
            {
                TypeCode.Double or TypeCode.String => 1,
                TypeCode.Single => 2,
                TypeCode.Int32 => 3,
                _ => 4,
            });

    /// <summary>
    /// Lists the parts in the order in which a script passes them. Constructors must not be asked
    /// for generic arguments, as that throws.
    /// </summary>
    private static string Signature(MethodBase method)
    {
        IEnumerable<string> parts =
        [
            .. method is MethodInfo { IsStatic: false } ? ["self"] : Array.Empty<string>(),
            .. (method.IsGenericMethod ? method.GetGenericArguments() : []).Select(type => $"{type.Name}: class"),
            .. method.GetParameters().Where(item => !item.IsOut).Select(item => $"{item.Name}: {item.ParameterType.Name}"),
        ];
        return $"({string.Join(", ", parts)})";
    }
}
