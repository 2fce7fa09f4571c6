using System.Reflection;

namespace Corvane.Engine;

/// <summary>
/// How files with certain endings become assets. Deriving from this class is all that it takes to add a format.
/// </summary>
public abstract class AssetFormat(Type assetType, params string[] endings)
{
    private static (IReadOnlyList<Type>? Catalog, AssetFormat[] Formats) known;

    public Type AssetType => assetType;

    /// <summary>
    /// Whether this reading of a file is given only to those who ask for its type, as with the sprite of a picture.
    /// </summary>
    protected virtual bool IsSecondary => false;

    internal static IReadOnlyList<AssetFormat> All
    {
        get
        {
            if (known.Catalog != TypeCatalog.Types)
                known = (TypeCatalog.Types, [.. Discover()]);
            return known.Formats;
        }
    }

    /// <summary>The format that best reads that file as that type, or null.</summary>
    public static AssetFormat? For(string fileName, Type type) => All
        .Where(format => format.AssetType.IsAssignableTo(type) && format.MatchLength(fileName) >= 0)
        .MaxBy(format => (format.MatchLength(fileName), !format.IsSecondary));

    /// <summary>
    /// Makes the asset. The packer calls this too, with no engine running, to find mistakes: other assets are to be had
    /// only through <see cref="ContentFile.Refer"/> and its kin.
    /// </summary>
    public abstract Asset Read(ContentFile file);

    /// <summary>Reads and names the asset. Whatever a decoder throws at a damaged file becomes a content error.</summary>
    public Asset Load(ContentFile file)
    {
        try
        {
            var asset = file.Own(Read(file));
            asset.Name = file.Name;
            return asset;
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            var cause = exception.Message.ReplaceLineEndings(" ");
            throw file.Error($"this cannot be read as a {AssetType.Name}. {cause}", exception);
        }
    }

    private static IEnumerable<AssetFormat> Discover()
    {
        foreach (var type in TypeCatalog.Concrete<AssetFormat>().Where(type => type != typeof(MemberwiseFormat)))
            yield return (AssetFormat)Activator.CreateInstance(type)!;

        foreach (var type in TypeCatalog.Concrete<Asset>())
        {
            if (type.GetCustomAttribute<JsonAssetAttribute>(inherit: false) is { } declaration)
                yield return new MemberwiseFormat(type, declaration.Ending);
        }
    }

    private int MatchLength(string fileName) => endings
        .Where(ending => fileName.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
        .Max(ending => ending?.Length) ?? -1;

    private sealed class MemberwiseFormat(Type type, string ending) : JsonAssetFormat(type, ending)
    {
        public override Asset Read(ContentNode json, ContentFile file)
        {
            var asset = (Asset)Activator.CreateInstance(AssetType)!;
            file.Fill(asset, json);
            return asset;
        }
    }
}
