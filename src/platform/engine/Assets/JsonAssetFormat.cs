namespace Corvane.Engine;

/// <summary>A format in JSON. Such an asset may also be written in place, wherever its address could stand.</summary>
public abstract class JsonAssetFormat(Type assetType, string ending) : AssetFormat(assetType, ending)
{
    public sealed override Asset Read(ContentFile file) => Read(file.Json, file);

    public abstract Asset Read(ContentNode json, ContentFile file);
}
