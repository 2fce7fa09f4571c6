namespace Corvane.Engine;

/// <summary>Puts the asset of a static property among the built-in resources, under that path.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class BuiltInAssetAttribute(string path) : Attribute
{
    public string Path => path;
}
