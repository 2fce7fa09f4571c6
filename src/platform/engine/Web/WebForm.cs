namespace Corvane.Engine;

/// <summary>The fields of a form to post, in the order added.</summary>
[ScriptType("Engine", Members = ["AddField"])]
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public void AddField(string name, string value) => fields.Add(new(name, value));

    /// <summary>The body of the request: name=value pairs, escaped and joined by ampersands.</summary>
    public string Encode() => string.Join('&', fields.Select(field => $"{Url.Escape(field.Key)}={Url.Escape(field.Value)}"));
}
