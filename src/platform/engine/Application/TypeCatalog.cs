using System.Reflection;

namespace Corvane.Engine;

/// <summary>The types of the engine and of the assemblies that the application is made of.</summary>
public static class TypeCatalog
{
    internal const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static Assembly[] composed = [typeof(TypeCatalog).Assembly];
    private static IReadOnlyList<Assembly> program = OwnAssemblies.Around(composed);
    private static Type[] types = typeof(TypeCatalog).Assembly.GetTypes();
    private static Type[] uncomposedTypes = [];
    private static ILookup<string, Type>? componentsByName;

    /// <summary>The types of the composed assemblies, where components, asset formats and load-time hooks are found.</summary>
    public static IReadOnlyList<Type> Types => types;

    /// <summary>
    /// The program: the engine and the composed assemblies, with the program's own assemblies that they use, whether
    /// composed or not. Each comes after those that it uses.
    /// </summary>
    public static IReadOnlyList<Assembly> Assemblies => program;

    /// <summary>Composes the application of the engine and these assemblies.</summary>
    /// <exception cref="CompositionException">
    /// One of the program's own assemblies that these use has a component or an asset format, but is not among them: no
    /// scene could name the component, and no file would be read in the format.
    /// </exception>
    public static void Use(IEnumerable<Assembly> assemblies)
    {
        Assembly[] given = [.. assemblies.Prepend(typeof(TypeCatalog).Assembly).Distinct()];
        if (given.SequenceEqual(composed))
            return;

        var whole = OwnAssemblies.Around(given);
        Type[] left = [.. whole.Except(given).SelectMany(each => each.GetTypes())];
        if (left.FirstOrDefault(type => KindOf(type) is not null) is { } unseen)
        {
            throw new CompositionException($"The {KindOf(unseen)} {unseen.FullName} is in "
                + $"{unseen.Assembly.GetName().Name}, an assembly that the program uses but does not compose.");
        }

        (composed, program, types, uncomposedTypes, componentsByName) =
            (given, whole, [.. given.SelectMany(each => each.GetTypes())], left, null);
    }

    /// <summary>The component class of that name, without its namespace, or null.</summary>
    public static Type? FindComponent(string name)
    {
        componentsByName ??= Concrete<Component>().ToLookup(type => type.Name);
        return componentsByName[name].FirstOrDefault();
    }

    internal static IEnumerable<Type> Concrete<T>() => types.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)));

    /// <summary>
    /// Runs the load-time hooks of those types, in that order, once it is sure that no other type of the program has one:
    /// neither of the composed assemblies nor of the program's own that they use.
    /// </summary>
    internal static void RunLoadHooks(IReadOnlyList<Type> order)
    {
        var unlisted = types.Concat(uncomposedTypes).Except(order).SelectMany(LoadHooksOf).FirstOrDefault();
        if (unlisted is not null)
        {
            throw new CompositionException(
                $"The load-time hook {unlisted.DeclaringType!.FullName}.{unlisted.Name} is missing from the set-up order.");
        }

        foreach (var hook in order.SelectMany(LoadHooksOf))
            hook.CreateDelegate<Action>()();
    }

    private static IEnumerable<MethodInfo> LoadHooksOf(Type type) =>
        type.GetMethods(OwnStatics).Where(method => method.IsDefined(typeof(LoadHookAttribute)));

    /// <summary>What the engine would look for this type as, when its assembly is composed; null for anything else.</summary>
    private static string? KindOf(Type type) => type switch
    {
        { IsAbstract: true } => null,
        _ when type.IsAssignableTo(typeof(Component)) => "component",
        _ when type.IsAssignableTo(typeof(AssetFormat)) => "asset format",
        _ when type.IsAssignableTo(typeof(Asset)) && type.IsDefined(typeof(JsonAssetAttribute), inherit: false) => "asset format",
        _ => null,
    };
}
