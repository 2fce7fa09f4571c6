/*
 * Looks up types by name for scripts. Use gathers the application's types into static fields that
 * all states share, so it must run before scripts can find them. Preload registers the module with
 * one state, Open builds its table when a script requires it, and FindType searches the gathered
 * types first and the runtime's own after that.
 */
using System.Reflection;

namespace Corvane.Lua;

/// <summary>The module "reflection", through which scripts reach public types that have no binding class.</summary>
public static class ReflectionModule
{
    private static Type[] applicationTypes = [];
    private static Assembly[] given = [];

    /// <summary>Makes the public types of those assemblies, and of the program's own assemblies that they use, the ones
    /// that scripts can look up.</summary>
    public static void Use(IEnumerable<Assembly> assemblies)
    {
        // Each start of the client gives them again; their types are gathered once.
        Assembly[] asked = [.. assemblies];
        // The order counts: the same assemblies in another order are gathered again.
        if (asked.SequenceEqual(given))
            return;

        given = asked;
        // Serves as the visited set and, being sorted by name, keeps the order of types
        // independent of the walk.
        var found = new SortedDictionary<string, Assembly>(StringComparer.Ordinal);
        var waiting = new Stack<Assembly>(asked);
        while (waiting.TryPop(out var assembly))
        {
            // Stops the walk from looping where assemblies share references; the first of each
            // name wins.
            if (!found.TryAdd(assembly.GetName().Name!, assembly))
                continue;
            foreach (var used in assembly.GetReferencedAssemblies().Where(IsOurs))
                waiting.Push(Assembly.Load(used));
        }

        applicationTypes = [.. found.Values.SelectMany(assembly => assembly.GetExportedTypes())];
    }

    private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Corvane.", StringComparison.Ordinal);

    internal static void Preload(LuaState state)
    {
        using var open = state.NewFunction("reflection", Open);
        state.Runtime.PreloadModule.Call("reflection", open);
    }

    private static int Open(LuaCall call)
    {
        call.State.Classes.StartReflecting();
        using var table = call.State.NewTable();
        new LuaModule(call.State, "reflection", table).Function("type", FindType);
        return call.Return(table);
    }

    // reflection.type(name, typeArgument...)
    private static int FindType(LuaCall call)
    {
        if (!call.TryGet(1, out string name) || !call.TryGetRest(2, out Type[] arguments))
            return call.Mismatch("(name: string, ...: class)");

        // Generic types carry their number of parameters in their name: "Pair" with two type
        // arguments is looked up as "Pair`2".
        var wanted = arguments.Length == 0 ? name : $"{name}`{arguments.Length}";
        var found = applicationTypes.Where(type => IsCalled(type, wanted)).ToList();
        // A nested type gives way to a top-level one unless it was named in full: "Item" means
        // A.Item even if B.Outer.Item exists.
        if (found.Count > 1)
            found.RemoveAll(type => type.IsNested && DottedName(type) != wanted && found.Exists(other => !other.IsNested));
        // Type.GetType needs the namespace, as in "System.Math", and finds only types of the core
        // library or this assembly when no assembly is named.
        if (found.Count == 0 && Type.GetType(wanted) is { IsVisible: true } library)
            found.Add(library);

        return found switch
        {
            [] => call.Fail($"there is no public type called '{name}'"),
            [var type] => call.Return(arguments.Length == 0 ? type : type.MakeGenericType(arguments)),
            _ => call.Fail($"'{name}' could be any of {string.Join(", ", found.Select(DottedName))}"),
        };
    }

    /// <summary>
    /// The first test is a cheap filter. The added dots make only whole name parts match, so "Item"
    /// finds Game.Item but not Game.BigItem.
    /// </summary>
    private static bool IsCalled(Type type, string name) =>
        name.EndsWith(type.Name, StringComparison.Ordinal)
        && $".{DottedName(type)}".EndsWith($".{name}", StringComparison.Ordinal);

    /// <summary>
    /// Reflection joins nested types with a plus sign, where scripts write a dot.
    /// </summary>
    private static string DottedName(Type type) => type.FullName!.Replace('+', '.');
}
