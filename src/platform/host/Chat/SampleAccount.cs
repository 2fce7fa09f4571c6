using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Host;

/// <summary>Somebody whom the desktop host's chat server plays.</summary>
public sealed record SampleAccount(string Id, string Nick)
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>How the account stands to a player who is new.</summary>
    public Relation Relation { get; init; }

    public int Gender { get; init; }
    public string Portrait { get; init; } = "";

    /// <summary>For how many minutes the account has been offline; null when it is online.</summary>
    public int? MinutesAway { get; init; }

    /// <summary>The reason that an applicant gives.</summary>
    public string Note { get; init; } = "";

    /// <summary>What the account answers, in turn, while it is online.</summary>
    public IReadOnlyList<string> Replies { get; init; } = [];

    [JsonIgnore]
    public bool IsOnline => MinutesAway is null;

    /// <summary>Reads a JSON list of accounts.</summary>
    public static IReadOnlyList<SampleAccount> Parse(string json) =>
        JsonSerializer.Deserialize<SampleAccount[]>(json, Json) ?? [];
}
