namespace Corvane.Engine;

/// <summary>The 32 layers, by which cameras and rays choose objects.</summary>
[ScriptType("Engine", AllMembers = true)]
public static class Layers
{
    public const int Count = 32;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    /// <summary>The built-in file that lists the names, in the order of their indices.</summary>
    public const string FileName = "layers.json";

    private static string[] names = ["Default"];

    /// <summary>The index of a layer, or -1 when there is none of that name.</summary>
    public static int IndexOf(string name) => name == "" ? -1 : Array.IndexOf(names, name);

    /// <summary>The name of a layer; empty when it has none.</summary>
    public static string NameOf(int index) => names.ElementAtOrDefault(index) ?? "";

    /// <summary>The mask of the named layers; a name that no layer has adds nothing.</summary>
    public static int Mask(params string[] layerNames) =>
        layerNames.Select(IndexOf).Where(index => index >= 0).Aggregate(0, (mask, index) => mask | 1 << index);

    /// <summary>Whether a mask holds the layer of that index.</summary>
    public static bool Contains(int mask, int index) => (mask >> index & 1) != 0;

    [ScriptHidden]
    public static void Define(ContentFile list) => Define(list.Json.Items.Count <= Count
        ? list.Read<string[]>(list.Json)
        : throw list.Error($"there can be no more than {Count} layers."));

    public static void Define(IReadOnlyList<string> layerNames) => names = layerNames.Count <= Count
        ? [.. layerNames]
        : throw new ArgumentException($"There can be no more than {Count} layers.");
}
