using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// The addresses, ids and keys of an installation: a JSON object, in which nested objects give dotted names.
/// The environment overrides it: "speech.appId" is also CORVANE_SPEECH_APPID.
/// </summary>
public sealed class OperatorSettings
{
    private readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The setting's text, or null when it is absent or empty.</summary>
    public string? this[string name]
    {
        get
        {
            var variable = "CORVANE_" + name.Replace('.', '_').ToUpperInvariant();
            var value = Environment.GetEnvironmentVariable(variable) ?? values.GetValueOrDefault(name);
            return string.IsNullOrEmpty(value) ? null : value;
        }
        set => values[name] = value ?? "";
    }

    /// <exception cref="InvalidDataException">The file is no JSON object. The message quotes nothing from it.</exception>
    public static OperatorSettings Load(string file)
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using var document = JsonDocument.Parse(File.ReadAllText(file), options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{file}: the settings must be a JSON object.");

            var settings = new OperatorSettings();
            settings.Add("", document.RootElement);
            return settings;
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{file}:{exception.LineNumber + 1}: this is not valid JSON.");
        }
    }

    private void Add(string prefix, JsonElement group)
    {
        foreach (var entry in group.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Object)
                Add($"{prefix}{entry.Name}.", entry.Value);
            else
                values[prefix + entry.Name] = entry.Value.ToString();
        }
    }
}
