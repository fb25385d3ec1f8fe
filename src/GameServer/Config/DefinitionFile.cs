using System.Text.Json;

namespace GameServer.Config;

/// <summary>Reads a server definition file: a JSON array of entries, each checked before it becomes a definition. A missing file gives
/// none; a file that does not read is refused with one error naming it, an entry that cannot run with one error naming it and why.</summary>
public static class DefinitionFile
{
    /// <summary>What the file holds, for its log lines: "Event board file" and "board", say.</summary>
    public sealed record Kind(string File, string Entry, string Plural);

    public static IReadOnlyList<TDefinition> Read<TEntry, TDefinition>(string? path, ILogger logger, JsonSerializerOptions options, Kind kind,
        Func<TEntry, string?> id, Func<TEntry, string?> problem, Func<TEntry, TDefinition> convert)
    {
        if (path is null || !File.Exists(path))
            return [];
        try
        {
            var definitions = new List<TDefinition>();
            foreach (var entry in JsonSerializer.Deserialize<List<TEntry>>(File.ReadAllText(path), options) ?? [])
            {
                if (problem(entry) is { } why)
                    logger.LogError("{File} {Path}: the {Entry} {Id} is refused: {Problem}", kind.File, path, kind.Entry, id(entry), why);
                else
                    definitions.Add(convert(entry));
            }
            return definitions;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            logger.LogError("{File} {Path} does not read and no {Plural} run: {Message}", kind.File, path, kind.Plural, exception.Message);
            return [];
        }
    }
}
