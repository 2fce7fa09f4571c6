namespace Corvane.Lua;

/// <summary>Bounds how deeply collections are copied: each level takes stack slots, and a list may contain itself.</summary>
internal readonly ref struct Nesting
{
    private const int Limit = 5;

    [ThreadStatic]
    private static int depth;

    public static Nesting Enter()
    {
        if (depth >= Limit)
            throw new InvalidOperationException($"collections are nested more than {Limit} levels deep");
        depth++;
        return default;
    }

    public void Dispose() => depth--;
}
