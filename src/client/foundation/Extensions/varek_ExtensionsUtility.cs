using System.Diagnostics.CodeAnalysis;
using Corvane.Engine;

namespace Corvane.Foundation;

/// <summary>Operations on types, dictionaries and engine objects. Misuse is logged, not thrown.</summary>
public static class varek_ExtensionsUtility
{
    /// <summary>The full name of an object's type, or "null".</summary>
    public static string ToTypeString(this object? obj) => obj?.GetType().FullName ?? "null";

    /// <summary>A fresh value of a type; null without a public constructor. Common number types give the 32-bit 0.</summary>
    public static object? Instantiate(this Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => null,
        TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64 or TypeCode.Single or TypeCode.Double => 0,
        TypeCode.String => "",
        TypeCode.Boolean => false,
        TypeCode.Char => '0',
        _ => type.GetConstructors().Length == 0 ? null : Activator.CreateInstance(type),
    };

    /// <summary>Whether a type is, derives from or implements another.</summary>
    public static bool IsInherited(this Type? type, Type ParentType) =>
        type is null
            ? Refuse("ExtensionUtility IsInherited error: type is null")
            : type == ParentType || type.IsSubclassOf(ParentType) || type.GetInterfaces().Contains(ParentType);

    public static bool IsInherited<T>(this Type? type) => type.IsInherited(typeof(T));

    /// <summary>Calls a public method by name; false when there is none to call.</summary>
    public static bool InvokeMethod(this object? target, string? method, params object?[]? parameters)
    {
        if (target is null)
            return Refuse("ExtensionUtility InvokeMethod error: target is null");
        if (string.IsNullOrEmpty(method))
            return Refuse("ExtensionUtility InvokeMethod error: method is empty");
        if (target.GetType().GetMethod(method) is not { } found)
            return Refuse("ExtensionUtility InvokeMethod error: not found method by name=" + method);

        found.Invoke(target, parameters);
        return true;
    }

    /// <summary>Stores a value in a variable and returns what the variable held.</summary>
    public static T SwapValue<T>(this T me, ref T other)
    {
        (me, other) = (other, me);
        return me;
    }

    /// <summary>Adds pairs, skipping those whose key is taken.</summary>
    public static void AddRange<K, V>(this Dictionary<K, V> map, IEnumerable<KeyValuePair<K, V>>? other) where K : notnull
    {
        if (other is null)
            LogService.Log("Dictionary AddRange error: invalid param");

        foreach (var (key, value) in other ?? [])
        {
            if (!map.TryAdd(key, value))
                LogService.Log($"Dictionary AddRange error: duplicate key={key}");
        }
    }

    public static void RemoveRange<K, V>(this Dictionary<K, V> map, List<K>? keys) where K : notnull
    {
        if (keys is null)
            LogService.Log("Dictionary RemoveRange[List] error: invalid param");

        foreach (var key in keys ?? [])
        {
            if (!map.Remove(key))
                LogService.Log($"Dictionary RemoveRange[List] error: not found key={key}");
        }
    }

    /// <summary>The first such attribute on the type itself, not on its base types.</summary>
    public static T? GetAttribute<T>(this Type type) where T : Attribute => (T?)type.GetAttribute(typeof(T));

    /// <inheritdoc cref="GetAttribute{T}"/>
    public static Attribute? GetAttribute(this Type type, Type attributeType) =>
        (Attribute?)type.GetCustomAttributes(attributeType, inherit: false).FirstOrDefault();

    /// <summary>Whether the reference is null or its object has been destroyed.</summary>
    public static bool EqualNull([NotNullWhen(false)] this EngineObject? obj) => obj is null || obj.IsDestroyed;

    private static bool Refuse(string warning)
    {
        LogService.LogWarning(warning);
        return false;
    }
}
