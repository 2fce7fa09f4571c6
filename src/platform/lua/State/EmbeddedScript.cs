/*
 * Copies a resource embedded in this assembly into a byte array; the name must match exactly.
 */
namespace Corvane.Lua;

internal static class EmbeddedScript
{
    public static byte[] Read(string fileName)
    {
        using var stream = typeof(EmbeddedScript).Assembly.GetManifestResourceStream(fileName)!;
        var source = new byte[stream.Length];
        stream.ReadExactly(source);
        return source;
    }
}
