using System.ComponentModel;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>An entry of the debug console: a public property of an options object, or a method without parameters.</summary>
internal sealed class DebugOption(object owner, MemberInfo member)
{
    private const BindingFlags Offered = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public string Name => member.Name;

    public string Category => member.GetCustomAttribute<CategoryAttribute>()?.Category ?? "General";

    public bool IsAction => member is MethodInfo;

    /// <summary>The type of the values that can be written; null for an action or a read-only property.</summary>
    public Type? WritableType => member is PropertyInfo { SetMethod.IsPublic: true } property ? property.PropertyType : null;

    /// <summary>The entries of an object, in the order in which its class declares them.</summary>
    public static IEnumerable<DebugOption> AllOf(object owner)
    {
        var properties = owner.GetType().GetProperties(Offered);
        return
            from method in owner.GetType().GetMethods(Offered)
            where method.GetParameters() is []
            let property = Array.Find(properties, each => each.GetMethod == method)
            where property is not null || method.ReturnType == typeof(void)
            orderby method.MetadataToken
            select new DebugOption(owner, property ?? (MemberInfo)method);
    }

    public object? Read() => Invoke(((PropertyInfo)member).GetMethod!);

    public void Write(object value) => Invoke(((PropertyInfo)member).SetMethod!, value);

    public void Run() => Invoke((MethodInfo)member);

    private object? Invoke(MethodInfo method, params object[] arguments) =>
        method.Invoke(owner, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
