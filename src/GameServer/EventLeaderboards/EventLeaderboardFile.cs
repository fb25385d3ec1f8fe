using System.Text.Json;
using System.Text.Json.Serialization;

namespace GameServer.EventLeaderboards;

/// <summary>Reads the event boards the server runs from a JSON array of <see cref="EventLeaderboardFileEntry"/> (camelCase keys,
/// operators by name). A file that does not
/// read, or a board without an id, a cohort size or a window, is refused with one error naming the file; the server runs without it.</summary>
public static class EventLeaderboardFile
{
    public const string FileName = "event-leaderboards.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };

    public static IReadOnlyList<EventLeaderboardDefinition> Read(string? path, ILogger logger)
    {
        if (path is null || !File.Exists(path))
            return [];
        try
        {
            var entries = JsonSerializer.Deserialize<List<EventLeaderboardFileEntry>>(File.ReadAllText(path), Options) ?? [];
            var boards = new List<EventLeaderboardDefinition>();
            foreach (var entry in entries)
            {
                if (Problem(entry) is { } problem)
                    logger.LogError("Event board file {Path}: the board {Id} is refused: {Problem}", path, entry.Id, problem);
                else
                    boards.Add(entry.ToDefinition());
            }
            return boards;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            logger.LogError("Event board file {Path} does not read and no event boards run: {Message}", path, exception.Message);
            return [];
        }
    }

    private static string? Problem(EventLeaderboardFileEntry entry) =>
        string.IsNullOrEmpty(entry.Id) ? "it has no id"
        : entry.MaxCohortSize < 1 ? "its cohort size is below 1"
        : entry.EndTime <= entry.StartTime ? "its end is not after its start"
        : entry.ExpiryTime is { } expiry && expiry < entry.EndTime ? "its expiry is before its end"
        : null;
}
