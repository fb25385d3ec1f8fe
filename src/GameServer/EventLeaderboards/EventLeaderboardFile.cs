using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using GameServer.Config;

namespace GameServer.EventLeaderboards;

/// <summary>Reads the event boards the server runs from a JSON array of <see cref="EventLeaderboardFileEntry"/> (camelCase keys,
/// operators by name), checked as <see cref="DefinitionFile"/> says: a board without an id, a cohort size or a window is left out.</summary>
public static class EventLeaderboardFile
{
    public const string FileName = "event-leaderboards.json";

    private static readonly DefinitionFile.Kind Kind = new("board", "event boards");

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private static readonly DefinitionFile.Rules<EventLeaderboardFileEntry, EventLeaderboardDefinition> Rules = new(e => e.Id, Problem, e => e.ToDefinition());

    public static (IReadOnlyList<EventLeaderboardDefinition> Definitions, IReadOnlyList<ConfigProblem> Problems) Check(string path, string? text) =>
        DefinitionFile.Check(path, text, Options, Kind, Rules);

    private static string? Problem(EventLeaderboardFileEntry entry) =>
        string.IsNullOrEmpty(entry.Id) ? "it has no id"
        : entry.MaxCohortSize < 1 ? "its cohort size is below 1"
        : entry.MaxScorePerPost < 1 ? "its maxScorePerPost is below 1"
        : entry.MaxScorePerHour < entry.MaxScorePerPost ? "its maxScorePerHour is below its maxScorePerPost"
        : entry.EndTime <= entry.StartTime ? "its end is not after its start"
        : entry.ExpiryTime is { } expiry && expiry < entry.EndTime ? "its expiry is before its end"
        : null;
}
