using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Friends;

/// <summary>Reads a list in which an element of the wrong shape is logged and left out, and does not cost the others.</summary>
internal sealed class EachReadAlone<T> : JsonConverter<List<T?>> where T : class
{
    public override List<T?> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        List<T?> elements = [];
        foreach (var element in JsonSerializer.Deserialize<JsonElement[]>(ref reader, options)!)
        {
            try
            {
                elements.Add(element.Deserialize<T>(options));
            }
            catch (JsonException e)
            {
                LogService.LogError($"[IM] Dropped an entry that cannot be read: {e.Message}");
            }
        }

        return elements;
    }

    public override void Write(Utf8JsonWriter writer, List<T?> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);
}
