using System.Reflection;

namespace Corvane.Engine;

/// <summary>The types of the engine and of the assemblies that the application is made of.</summary>
public static class TypeCatalog
{
    internal const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static Type[] types = typeof(TypeCatalog).Assembly.GetTypes();
    private static ILookup<string, Type>? componentsByName;

    public static IReadOnlyList<Type> Types => types;

    public static void Use(IEnumerable<Assembly> assemblies)
    {
        Type[] given = [.. assemblies.Prepend(typeof(TypeCatalog).Assembly).Distinct().SelectMany(each => each.GetTypes())];
        if (!given.SequenceEqual(types))
            (types, componentsByName) = (given, null);
    }

    /// <summary>The component class of that name, without its namespace, or null.</summary>
    public static Type? FindComponent(string name)
    {
        componentsByName ??= Concrete<Component>().ToLookup(type => type.Name);
        return componentsByName[name].FirstOrDefault();
    }

    internal static IEnumerable<Type> Concrete<T>() => types.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)));

    /// <summary>Runs the load-time hooks of those types, in that order, once it is sure that no other type has one.</summary>
    internal static void RunLoadHooks(IReadOnlyList<Type> order)
    {
        var unlisted = types.Except(order).SelectMany(LoadHooksOf).FirstOrDefault();
        if (unlisted is not null)
        {
            throw new InvalidOperationException(
                $"The load-time hook {unlisted.DeclaringType!.FullName}.{unlisted.Name} is missing from the set-up order.");
        }

        foreach (var hook in order.SelectMany(LoadHooksOf))
            hook.CreateDelegate<Action>()();
    }

    private static IEnumerable<MethodInfo> LoadHooksOf(Type type) =>
        type.GetMethods(OwnStatics).Where(method => method.IsDefined(typeof(LoadHookAttribute)));
}
