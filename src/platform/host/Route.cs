namespace Corvane.Host;

/// <summary>A request of the client to the host application: a path, and perhaps a query.</summary>
/// <param name="Text">The route as it was sent.</param>
/// <param name="Path">What comes before the question mark.</param>
/// <param name="Query">The values by name, percent-decoded once. A plus sign stays one.</param>
public sealed record Route(string Text, string Path, IReadOnlyDictionary<string, string> Query)
{
    /// <summary>A value of the query; empty when it is absent.</summary>
    public string this[string name] => Query.GetValueOrDefault(name, "");

    public static Route Parse(string text)
    {
        var (path, query) = Split(text, '?');
        var values = new Dictionary<string, string>();
        foreach (var (name, value) in query.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => Split(pair, '=')))
            values[Uri.UnescapeDataString(name)] = Uri.UnescapeDataString(value);
        return new Route(text, path, values);
    }

    private static (string Before, string After) Split(string text, char separator) =>
        text.IndexOf(separator) is >= 0 and var at ? (text[..at], text[(at + 1)..]) : (text, "");
}
