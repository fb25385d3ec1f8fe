using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using GameServer.Config;

namespace GameServer.Contests;

/// <summary>Reads the contests the server runs from a JSON array of <see cref="ContestFileEntry"/> (camelCase keys), checked as
/// <see cref="DefinitionFile"/> says: a contest whose phases do not fit its rounds is left out.</summary>
public static class ContestFile
{
    public const string FileName = "contests.json";

    private static readonly DefinitionFile.Kind Kind = new("contest", "contests");

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private static readonly DefinitionFile.Rules<ContestFileEntry, ContestDefinition> Rules = new(e => e.Id, e => e.Problem(), e => e.ToDefinition());

    public static (IReadOnlyList<ContestDefinition> Definitions, IReadOnlyList<ConfigProblem> Problems) Check(string path, string? text) =>
        DefinitionFile.Check(path, text, Options, Kind, Rules);
}
