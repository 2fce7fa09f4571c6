using System.Numerics;
using System.Reflection;

namespace Corvane.Lua;

/// <summary>Knows the structures that cross as Lua tables of numbers.</summary>
internal static class ValueTable
{
    private static readonly Type[] Numerics = [typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion)];

    /// <summary>The keys of the type's tables in the order of its memory, or null for any other type.</summary>
    public static string[]? FieldsOf(Type type)
    {
        if (!type.IsValueType)
            return null;
        if (!Numerics.Contains(type) && !type.GetCustomAttributes<ScriptTypeAttribute>().Any(declared => declared.AsTable))
            return null;

        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return [.. fields.OrderBy(field => field.MetadataToken).Select(KeyOf)];
    }

    private static string KeyOf(FieldInfo field)
    {
        // The field behind a property is called <Name>k__BackingField.
        var name = field.Name.TrimStart('<').Split('>')[0];
        return char.ToLowerInvariant(name[0]) + name[1..];
    }
}
