using System.Text.Json;
using GameServer.Config;

namespace GameServer.Contests;

/// <summary>Reads the contests the server runs from a JSON array of <see cref="ContestFileEntry"/> (camelCase keys). A file that does
/// not read is refused with one error naming it, a contest that cannot run with one error naming it; the server runs without them.</summary>
public static class ContestFile
{
    public const string FileName = "contests.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    private static readonly DefinitionFile.Kind Kind = new("Contest file", "contest", "contests");

    public static IReadOnlyList<ContestDefinition> Read(string? path, ILogger logger) =>
        DefinitionFile.Read<ContestFileEntry, ContestDefinition>(path, logger, Options, Kind, e => e.Id, e => e.Problem(), e => e.ToDefinition());
}
