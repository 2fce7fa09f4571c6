using System.Reflection;

namespace Corvane.Engine;

/// <summary>The resources that are part of the application: no update changes them and no restart unloads them.</summary>
[ScriptType("Engine", Members = ["Load"])]
public static class BuiltIn
{
    /// <summary>Their bundle's entry in the application package.</summary>
    public const string BundleName = "builtin.ab";

    private static (IReadOnlyList<Type>? Catalog, Dictionary<string, PropertyInfo> Properties) declared;

    internal static Bundle? Bundle { get; private set; }

    public static T? Load<T>(string path) where T : Asset => (T?)Load(path, typeof(T));

    /// <summary>The built-in resource at a path such as "Materials/Triplanar", or nil.</summary>
    public static Asset? Load(string path, Type type) =>
        (Asset?)FindDeclared(path, type)?.GetValue(null) ?? Bundle?.Load(path, type);

    /// <summary>Whether the code itself, rather than a file, supplies that resource.</summary>
    public static bool IsDeclared(string path, Type type) => FindDeclared(path, type) is not null;

    internal static void Open(string package)
    {
        Bundle = Bundle.Read($"{package}!{BundleName}");
        if (Bundle.FindFile(Layers.FileName, typeof(TextAsset)) is { } layers)
            Layers.Define(layers);
    }

    internal static void Close()
    {
        Bundle?.Unload(withAssets: true);
        Bundle = null;
    }

    private static PropertyInfo? FindDeclared(string path, Type type)
    {
        if (declared.Catalog != TypeCatalog.Types)
        {
            declared = (TypeCatalog.Types, TypeCatalog.Types
                .SelectMany(each => each.GetProperties(TypeCatalog.OwnStatics))
                .Where(property => property.IsDefined(typeof(BuiltInAssetAttribute)))
                .ToDictionary(property => property.GetCustomAttribute<BuiltInAssetAttribute>()!.Path));
        }

        return declared.Properties.GetValueOrDefault(path) is { } found && found.PropertyType.IsAssignableTo(type) ? found : null;
    }
}
