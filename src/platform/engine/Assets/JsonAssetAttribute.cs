namespace Corvane.Engine;

/// <summary>Declares that files with this ending hold the asset as a JSON object of its public fields and properties.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class JsonAssetAttribute(string ending) : Attribute
{
    public string Ending => ending;
}
