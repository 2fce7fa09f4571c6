using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Engine;

/// <summary>
/// Values that outlast the run, by key. The changes of one frame reach the disk together, before that frame is drawn.
/// A key that is absent, or holds another kind of value, reads as the fallback. The values take at most 4 MiB in all.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public static class SettingsStore
{
    /// <summary>The most bytes that the file may hold, and so the most that the values may take.</summary>
    internal const int LargestFile = 4 << 20;

    // What the file adds to a key and its value: an indent, ": ", "," and a line break.
    private const int EntryFraming = 6;

    private static readonly JsonSerializerOptions Written = new() { WriteIndented = true };

    private static JsonObject values = [];
    private static string path = "";
    private static bool hasChanged;

    // The length of the file that the values make, or more: bytes, since the writer escapes all but ASCII.
    private static long size;

    public static bool Contains(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    /// <exception cref="InvalidOperationException">The values would take more room than they may.</exception>
    public static void SetInt(string key, int value) => Set(key, value);

    /// <exception cref="InvalidOperationException">The values would take more room than they may.</exception>
    public static void SetFloat(string key, float value) => Set(key, Finite.Check(value, key));

    /// <exception cref="InvalidOperationException">The values would take more room than they may.</exception>
    public static void SetString(string key, string value) => Set(key, value);

    public static void Remove(string key)
    {
        if (values.TryGetPropertyValue(key, out var stored) && values.Remove(key))
            (size, hasChanged) = (size - SizeOf(key, stored), true);
    }

    /// <summary>Writes the changes now. A failure is logged; the values stay for this run.</summary>
    public static void Flush()
    {
        // A store that was refused at the start has no file: the one that was refused stays as it is.
        if (!hasChanged || path == "")
            return;

        hasChanged = false;
        try
        {
            AtomicFile.WriteAllText(path, values.ToJsonString(Written));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"The settings could not be saved: {exception.Message}");
        }
    }

    /// <exception cref="InvalidDataException">The file is larger than the values may be.</exception>
    internal static void Open(string file)
    {
        (path, values, hasChanged, size) = ("", [], false, 0);
        FrameLoop.Add(FramePhase.BeforeDraw, Flush);
        if (!File.Exists(file))
        {
            path = file;
            return;
        }

        // Read as text, which mends bad UTF-8 now; left in the bytes, it would fail whoever asks for that value.
        var text = SmallFile.ReadAllText(file, LargestFile) ?? throw new InvalidDataException(
            $"{file}: this is more than the {LargestFile >> 20} MiB that the saved values may take; " +
            "move it away, or delete it to start afresh.");
        path = file;
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            values = JsonNode.Parse(text, null, strict) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            EngineConsole.Warning($"{file} is damaged; the settings start afresh.");
        }

        size = values.ToJsonString(Written).Length;
    }

    private static T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    private static void Set<T>(string key, T value)
    {
        // Held as parsed JSON, so that a value reads the same now as after the next start.
        var node = JsonNode.Parse(JsonSerializer.Serialize(value));
        var isStored = values.TryGetPropertyValue(key, out var stored);
        var grown = SizeOf(key, node) - (isStored ? SizeOf(key, stored) : 0);

        // Past the limit, the next start would refuse the file and every value in it.
        if (grown > 0 && size + grown > LargestFile)
        {
            throw new InvalidOperationException(
                $"\"{key}\" is not saved: the saved values may take no more than {LargestFile >> 20} MiB.");
        }

        hasChanged |= !JsonNode.DeepEquals(stored, node);
        (values[key], size) = (node, size + grown);
    }

    private static long SizeOf(string key, JsonNode? value) =>
        JsonSerializer.Serialize(key).Length + (value?.ToJsonString().Length ?? "null".Length) + EntryFraming;
}
