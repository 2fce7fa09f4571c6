/*
 * Finds by reflection the public instance members that content and copies carry, and wraps their
 * access in delegates. Of caches one array for each type, which callers share and must not change;
 * Discover asks it for the base class's members, so a whole chain is cached. A member without a
 * public setter counts only if it is a generic List, which Assign refills in place.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>A public field or property as content and copies see it.</summary>
internal sealed record Member(string Name, Type Type, bool IsTransient, Func<object, object?> Get, Action<object, object?>? Set)
{
    private static readonly ConcurrentDictionary<Type, Member[]> ByType = new();

    /// <summary>The members that can be set, and the lists that can be filled in place; those of base classes first.</summary>
    public static Member[] Of(Type type) => ByType.GetOrAdd(type, static type => [.. Discover(type)]);

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>Sets the member, or refills the list that it holds.</summary>
    public void Assign(object target, object? value)
    {
        if (Set is not null)
        {
            Set(target, value);
        }
        else if (Get(target) is System.Collections.IList list)
        {
            // The value must not be the target's own list, as that is emptied before it is read.
            // Null leaves the list empty.
            list.Clear();
            foreach (var item in (System.Collections.IList?)value ?? Array.Empty<object>())
                list.Add(item);
        }
    }

    private static IEnumerable<Member> Discover(Type type)
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        IEnumerable<Member> inherited = type.BaseType is { } baseType ? Of(baseType) : [];
        var fields = type.GetFields(Declared).Select(field =>
            new Member(field.Name, field.FieldType, IsMarked(field), field.GetValue, field.IsInitOnly ? null : field.SetValue));
        var properties = type.GetProperties(Declared)
            .Where(property => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            .Select(property =>
                new Member(property.Name, property.PropertyType, IsMarked(property), property.GetValue, Setter(property)));

        // The base class's entry comes first and so wins over an override, transient mark
        // included: Name keeps the entry from EngineObject, though calls through it still reach
        // the override.
        return inherited.Concat(fields).Concat(properties)
            .Where(member => member.Set is not null || IsList(member.Type))
            .DistinctBy(member => member.Name);
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(TransientAttribute));

    /// <summary>
    /// Without the flag, reflection would wrap what a setter throws in a TargetInvocationException.
    /// </summary>
    private static Action<object, object?>? Setter(PropertyInfo property) => property.SetMethod is { IsPublic: true }
        ? (target, value) => property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null)
        : null;
}
