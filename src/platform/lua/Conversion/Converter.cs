/*
 * Chooses a converter for each native type and caches it, to be reached through For or through the
 * typed Instance field. Choose tests a type from the special cases to the general and falls back
 * to ObjectConverter. The cache is static, so converters are shared between states and must take
 * the state from the stack they are given.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Lua;

/// <summary>Carries the values of one type between scripts and native code.</summary>
internal abstract class Converter
{
    private static readonly ConcurrentDictionary<Type, Converter> ByType = new();

    /// <summary>What error messages call the type.</summary>
    public abstract string Name { get; }

    /// <summary>
    /// Threads that race here may each run Choose, but GetOrAdd hands them all the one converter
    /// that was stored.
    /// </summary>
    public static Converter For(Type type) => ByType.GetOrAdd(type, Choose);

    /// <summary>Reads the value at a positive index. Nil is never accepted, and the stack is left as it was.</summary>
    public abstract bool TryReadBoxed(LuaStack stack, int index, out object? value);

    /// <summary>
    /// The value must be of the converter's own type, as the typed subclass unboxes it with a cast.
    /// </summary>
    public abstract void PushBoxed(LuaStack stack, object value);

    private static Converter Choose(Type type)
    {
        // Enumerations go first because GetTypeCode reports their underlying type, and
        // ChooseSimple would treat them as bare integers.
        if (type.IsEnum)
            return Make(typeof(EnumConverter<,>), type, type.GetEnumUnderlyingType());
        if (ChooseSimple(type) is { } simple)
            return simple;
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Make(typeof(NullableConverter<>), underlying);
        if (ValueTable.FieldsOf(type) is not null)
            return Make(typeof(ValueTableConverter<>), type);
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return Make(typeof(DelegateConverter<>), type);
        if (type.IsSZArray)
            return Make(typeof(ListConverter<,>), type, type.GetElementType()!);

        // Only generic collection types that a List or Dictionary can be assigned to are copied:
        // IEnumerable of int matches, while HashSet of int falls through to ObjectConverter.
        var isCollection = type.Namespace == typeof(List<>).Namespace;
        return type.GenericTypeArguments switch
        {
            [var item] when isCollection && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) =>
                Make(typeof(ListConverter<,>), type, item),
            [var key, var item] when isCollection && type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(key, item)) =>
                Make(typeof(DictionaryConverter<,,>), type, key, item),
            _ => Make(typeof(ObjectConverter<>), type),
        };
    }

    /// <summary>
    /// The range from SByte to UInt32 takes in the six integer types of up to 32 bits. A byte array
    /// is caught here, before the array case in Choose, so it crosses as a string and not as a
    /// list. What GetType returns for a type object is itself a TypeInfo, hence the entry that
    /// shares the converter of Type.
    /// </summary>
    private static Converter? ChooseSimple(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => new BooleanConverter(),
        TypeCode.Char => new CharConverter(),
        TypeCode.String => new StringConverter(),
        TypeCode.Int64 or TypeCode.UInt64 => Make(typeof(WideIntegerConverter<>), type),
        TypeCode.Single or TypeCode.Double => Make(typeof(FloatConverter<>), type),
        >= TypeCode.SByte and <= TypeCode.UInt32 => Make(typeof(IntegerConverter<>), type),
        _ when type == typeof(object) => new AnyConverter(),
        _ when type == typeof(byte[]) => new BytesConverter(),
        _ when type == typeof(LuaFunction) => new HandleConverter<LuaFunction>(LuaType.Function, (stack, at) => new(stack, at)),
        _ when type == typeof(LuaTable) => new HandleConverter<LuaTable>(LuaType.Table, (stack, at) => new(stack, at)),
        _ when type == typeof(NativeFunction) => new PushOnlyConverter<NativeFunction>((stack, value) => value.Push(stack)),
        _ when type == typeof(CFunction) =>
            new PushOnlyConverter<CFunction>((stack, value) => LuaApi.lua_pushcclosure(stack.L, value.Address, 0)),
        _ when type == typeof(Type) => new TypeConverter(),
        _ when type.IsAssignableTo(typeof(TypeInfo)) => For(typeof(Type)),
        _ => null,
    };

    private static Converter Make(Type definition, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
}
