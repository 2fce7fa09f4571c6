using System.Text;

namespace Corvane.Engine;

/// <summary>
/// One file on its way to becoming an asset. Reading it notes the assets that it refers to; the packer checks those,
/// and a bundle loads them and then links the file.
/// </summary>
public sealed class ContentFile(string path, byte[] bytes)
{
    private readonly List<AssetReference> references = [];
    private readonly List<Action> linkSteps = [];
    private readonly List<Asset> parts = [];

    /// <summary>What messages call the file.</summary>
    public string Path => path;

    /// <summary>The asset's name: the file's, up to the first dot.</summary>
    public string Name => System.IO.Path.GetFileName(NameOf(path));

    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    public ContentNode Json => field ??= ContentNode.Parse(path, bytes);

    public IReadOnlyList<AssetReference> References => references;

    /// <summary>A path without its file's endings: "Props/Crate.template.json" is "Props/Crate".</summary>
    public static string NameOf(string path) =>
        path.IndexOf('.', path.LastIndexOf('/') + 1) is var dot and >= 0 ? path[..dot] : path;

    public ContentException Error(string problem, Exception? cause = null) => new(path, problem, cause);

    /// <summary>Reads a value that refers to no asset: a number, a vector, a colour, a list or record of such.</summary>
    public T Read<T>(ContentNode node) => (T)new ValueReader(this).Read(node, typeof(T))(default)!;

    /// <summary>Reads any value, and hands it over once the assets that it refers to have been loaded.</summary>
    public void Read<T>(ContentNode node, Action<T> receive)
    {
        var value = new ValueReader(this).Read(node, typeof(T));
        WhenLinked(() => receive((T)value(default)!));
    }

    /// <summary>
    /// Has each member of a JSON object set on the target's field or property of that name, when the file is linked.
    /// </summary>
    public void Fill(object target, ContentNode node, params string[] except)
    {
        var fill = new ValueReader(this).ReadMembers(node, target.GetType(), except);
        WhenLinked(() => fill(target, default));
    }

    /// <summary>Notes that the file needs an asset, such as "Materials/Grass" or "builtin:Meshes/Cube".</summary>
    public AssetReference Refer(string address, Type type, ContentNode? place = null)
    {
        var reference = new AssetReference(address, type, problem => place?.Error(problem) ?? Error(problem));
        references.Add(reference);
        return reference;
    }

    /// <summary>Has the step run once every reference has its asset. The packer, which only checks, never runs it.</summary>
    public void WhenLinked(Action step) => linkSteps.Add(step);

    /// <summary>Makes an asset a part of this file's: the two are destroyed together.</summary>
    public T Own<T>(T part) where T : Asset
    {
        parts.Add(part);
        return part;
    }

    internal void Link() => linkSteps.ForEach(step => step());

    internal void DestroyAssets() => parts.ForEach(part => part.DestroyNow());
}
