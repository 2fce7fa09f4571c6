using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Engine;

/// <summary>
/// Values that outlast the run, by key. The changes of one frame reach the disk together, before that frame is drawn.
/// A key that is absent, or holds another kind of value, reads as the fallback.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public static class SettingsStore
{
    private static JsonObject values = [];
    private static string path = "";
    private static bool hasChanged;

    public static bool Contains(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, Finite.Check(value, key));

    public static void SetString(string key, string value) => Set(key, value);

    public static void Remove(string key) => hasChanged |= values.Remove(key);

    /// <summary>Writes the changes now. A failure is logged; the values stay for this run.</summary>
    public static void Flush()
    {
        if (!hasChanged)
            return;

        hasChanged = false;
        try
        {
            AtomicFile.WriteAllText(path, values.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"The settings could not be saved: {exception.Message}");
        }
    }

    internal static void Open(string file)
    {
        (path, values, hasChanged) = (file, [], false);
        FrameLoop.Add(FramePhase.BeforeDraw, Flush);
        try
        {
            // Read as text, which mends bad UTF-8 now; left in the bytes, it would fail whoever asks for that value.
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            if (File.Exists(file))
                values = JsonNode.Parse(File.ReadAllText(file), null, strict) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            EngineConsole.Warning($"{file} is damaged; the settings start afresh.");
        }
    }

    private static T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    private static void Set<T>(string key, T value)
    {
        // Held as parsed JSON, so that a value reads the same now as after the next start.
        var node = JsonNode.Parse(JsonSerializer.Serialize(value));
        hasChanged |= !JsonNode.DeepEquals(values[key], node);
        values[key] = node;
    }
}
