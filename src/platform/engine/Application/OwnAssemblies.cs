using System.Reflection;
using System.Runtime.Loader;

namespace Corvane.Engine;

/// <summary>The program's own assemblies: those of the engine's product, which the build gives each of them.</summary>
internal static class OwnAssemblies
{
    private static readonly Assembly Engine = typeof(OwnAssemblies).Assembly;
    private static readonly string? Product = Engine.GetCustomAttribute<AssemblyProductAttribute>()?.Product;

    /// <summary>
    /// These assemblies, with the program's own that those of them which are its own use, directly or not. Each comes
    /// after those that it uses. The others, such as tests, are taken as they are: what they use is not the program.
    /// </summary>
    public static IReadOnlyList<Assembly> Around(IEnumerable<Assembly> composed)
    {
        var placed = new List<Assembly>();
        var seen = new HashSet<Assembly>();
        foreach (var assembly in composed)
            Place(assembly);
        return placed;

        void Place(Assembly assembly)
        {
            if (!seen.Add(assembly))
                return;

            if (IsOwn(assembly))
            {
                var used = assembly.GetReferencedAssemblies().OrderBy(name => name.Name, StringComparer.Ordinal);
                foreach (var each in used.Select(name => Load(assembly, name)).OfType<Assembly>().Where(IsOwn))
                    Place(each);
            }

            placed.Add(assembly);
        }
    }

    public static bool IsOwn(Assembly assembly) => assembly == Engine
        || (Product is not null && assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product == Product);

    /// <summary>What an assembly that uses it would load by that name; null for one that is not to be had.</summary>
    private static Assembly? Load(Assembly user, AssemblyName name)
    {
        try
        {
            return (AssemblyLoadContext.GetLoadContext(user) ?? AssemblyLoadContext.Default).LoadFromAssemblyName(name);
        }
        catch (Exception missing) when (missing is IOException or BadImageFormatException)
        {
            return null;
        }
    }
}
