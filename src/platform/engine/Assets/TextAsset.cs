using System.Text;

namespace Corvane.Engine;

/// <summary>A file as it is. Any file of a bundle can be loaded as one.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes => bytes;

    /// <summary>The bytes read as UTF-8.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    private sealed class Format() : AssetFormat(typeof(TextAsset), "")
    {
        public override Asset Read(ContentFile file) => new TextAsset(file.Bytes);
    }
}
