using System.Text.Json;

namespace GameServer.Contests;

/// <summary>Reads the contests the server runs from a JSON array of <see cref="ContestFileEntry"/> (camelCase keys). A file that does
/// not read is refused with one error naming it, a contest that cannot run with one error naming it; the server runs without them.</summary>
public static class ContestFile
{
    public const string FileName = "contests.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    public static IReadOnlyList<ContestDefinition> Read(string? path, ILogger logger)
    {
        if (path is null || !File.Exists(path))
            return [];
        try
        {
            var contests = new List<ContestDefinition>();
            foreach (var entry in JsonSerializer.Deserialize<List<ContestFileEntry>>(File.ReadAllText(path), Options) ?? [])
            {
                if (entry.Problem() is { } problem)
                    logger.LogError("Contest file {Path}: the contest {Id} is refused: {Problem}", path, entry.Id, problem);
                else
                    contests.Add(entry.ToDefinition());
            }
            return contests;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            logger.LogError("Contest file {Path} does not read and no contests run: {Message}", path, exception.Message);
            return [];
        }
    }
}
