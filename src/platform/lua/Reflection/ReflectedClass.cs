/*
 * Builds a class table for a type from its public members. Describe is the entry: it hands enums
 * to EnumBinding, skips value tables and open generic types, and otherwise adds constructors,
 * methods, fields, properties, events and nested types in turn. Calls go through ReflectedMethod,
 * which picks an overload at run time, while variables and events go through ReflectedVariable.
 */
using System.Reflection;

namespace Corvane.Lua;

/// <summary>Gives a class the members that a binding class would, by reflection.</summary>
internal static class ReflectedClass
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static void Describe(LuaClass target)
    {
        // Set before the branches, so enums and the types skipped below count as described too.
        target.IsDescribed = true;
        var type = target.Type;
        if (type.IsEnum)
        {
            EnumBinding.Describe(target);
            return;
        }

        // Value tables have their own operators and fields.
        if (target.FieldKeys.Length > 0 || type.ContainsGenericParameters)
            return;

        AddConstructors(target);
        AddMethods(target);
        foreach (var field in type.GetFields(Declared).Where(IsShown))
        {
            var variable = new ReflectedVariable(type, field.FieldType, field.IsStatic);
            // Constants and readonly fields get no setter.
            var isWritable = !field.IsInitOnly && !field.IsLiteral;
            target.Variable(field.Name, variable.Getter(field.GetValue), isWritable ? variable.Setter(field.SetValue) : null);
        }

        foreach (var property in type.GetProperties(Declared).Where(IsShown))
        {
            // Indexers are left to AddMethods, which offers them as get_Item and set_Item; types
            // that cannot be boxed are left out.
            if (property.GetIndexParameters().Length > 0 || !ReflectedMethod.CanCross(property.PropertyType))
                continue;
            var variable = new ReflectedVariable(type, property.PropertyType, property.GetAccessors()[0].IsStatic);
            // An accessor that is missing or not public comes back as null and stays null, which
            // makes the property read-only or write-only.
            target.Variable(property.Name, variable.Getter(property.GetGetMethod()), variable.Setter(property.GetSetMethod()));
        }

        foreach (var source in type.GetEvents(Declared).Where(IsShown))
        {
            var variable = new ReflectedVariable(type, source.EventHandlerType!, source.AddMethod!.IsStatic);
            // Both functions read the handler as a variable's new value, from argument 2, and pass
            // it to the event's add or remove method.
            target.Event(source.Name, variable.Setter(source.AddMethod)!, variable.Setter(source.RemoveMethod)!);
        }

        foreach (var nested in type.GetNestedTypes())
            target.Variable(nested.Name, call => call.Return(nested), null);
    }

    private static void AddConstructors(LuaClass target)
    {
        var type = target.Type;
        // A struct without declared constructors still gets New, because New() must give its
        // default value.
        if (type.IsAbstract || ForbidsConstructors(type) || (type.GetConstructors().Length == 0 && !type.IsValueType))
            return;

        var constructors = new ReflectedMethod(type.GetConstructors());
        target.Function("New", call =>
            type.IsValueType && call.Count == 0 ? call.Return(Activator.CreateInstance(type)) : constructors.Call(call));
    }

    private static void AddMethods(LuaClass target)
    {
        // Overloads that a base type declares would otherwise be hidden by those of this one.
        var all = target.Type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        foreach (var overloads in all.Where(IsShown).GroupBy(ScriptName))
        {
            // One overload declared here is enough to define the name, and then the inherited ones
            // join it: with Add(int) in the base and Add(string) here, Add takes both.
            if (overloads.Key is { } name && overloads.Any(method => method.DeclaringType == target.Type))
                target.Function(name, new ReflectedMethod(overloads).Call);
        }
    }

    /// <summary>
    /// Property and event accessors are special names too, so they reach scripts as methods only if
    /// Operators has a metamethod for them; a null name drops the group.
    /// </summary>
    private static string? ScriptName(MethodInfo method) =>
        !method.IsSpecialName || method.Name is "get_Item" or "set_Item"
            ? method.Name
            : Operators.MetamethodOf(method.Name);

    private static bool IsShown(MemberInfo member) => !member.IsDefined(typeof(ScriptHiddenAttribute));

    /// <summary>
    /// Climbs the base types, so a mark on a base class also keeps New off its subclasses.
    /// </summary>
    private static bool ForbidsConstructors(Type? type) =>
        type is not null
        && (type.GetCustomAttributes<ScriptTypeAttribute>().Any(declared => declared.NoConstructor)
            || ForbidsConstructors(type.BaseType));
}
