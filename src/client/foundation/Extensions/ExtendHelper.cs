namespace Corvane.Foundation;

/// <summary>Fills maps on demand.</summary>
public static class ExtendHelper
{
    /// <summary>The value under a key, which is made and stored when there is none.</summary>
    public static V? GetOrCreate<K, V>(this Dictionary<K, V>? dic, K key) where K : notnull where V : new()
    {
        if (dic is null)
            return default;
        return dic.TryGetValue(key, out var value) ? value : dic[key] = new V();
    }
}
