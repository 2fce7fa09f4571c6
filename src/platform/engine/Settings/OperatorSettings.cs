using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// The addresses, ids and keys of an installation: a JSON object, in which nested objects give dotted names.
/// The environment overrides it: "speech.appId" is also CORVANE_SPEECH_APPID.
/// </summary>
public sealed class OperatorSettings
{
    /// <summary>The most bytes that the file may hold: addresses, ids and keys come to a few kilobytes.</summary>
    internal const int LargestFile = 1 << 20;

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

    /// <exception cref="InvalidDataException">
    /// The file is no JSON object, or larger than any settings are. The message quotes nothing from it.
    /// </exception>
    public static OperatorSettings Load(string file)
    {
        var text = SmallFile.ReadAllText(file, LargestFile) ?? throw new InvalidDataException(
            $"{file}: this is more than the {LargestFile >> 20} MiB that operator settings may take; " +
            "give the file of addresses, ids and keys.");
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using var document = JsonDocument.Parse(text, options);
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
