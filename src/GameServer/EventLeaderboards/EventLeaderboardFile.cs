using System.Text.Json;
using System.Text.Json.Serialization;
using GameServer.Config;

namespace GameServer.EventLeaderboards;

/// <summary>Reads the event boards the server runs from a JSON array of <see cref="EventLeaderboardFileEntry"/> (camelCase keys,
/// operators by name). A file that does not
/// read, or a board without an id, a cohort size or a window, is refused with one error naming the file; the server runs without it.</summary>
public static class EventLeaderboardFile
{
    public const string FileName = "event-leaderboards.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };

    private static readonly DefinitionFile.Kind Kind = new("Event board file", "board", "event boards");

    public static IReadOnlyList<EventLeaderboardDefinition> Read(string? path, ILogger logger) =>
        DefinitionFile.Read<EventLeaderboardFileEntry, EventLeaderboardDefinition>(path, logger, Options, Kind, e => e.Id, Problem, e => e.ToDefinition());

    private static string? Problem(EventLeaderboardFileEntry entry) =>
        string.IsNullOrEmpty(entry.Id) ? "it has no id"
        : entry.MaxCohortSize < 1 ? "its cohort size is below 1"
        : entry.MaxScorePerPost < 1 ? "its maxScorePerPost is below 1"
        : entry.EndTime <= entry.StartTime ? "its end is not after its start"
        : entry.ExpiryTime is { } expiry && expiry < entry.EndTime ? "its expiry is before its end"
        : null;
}
