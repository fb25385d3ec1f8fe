using System.Text.Json;

namespace GameServer.Config;

/// <summary>Reads a server definition file: a JSON array of entries, each checked before it becomes a definition. Text that does not
/// parse runs none and is one problem naming the place; an entry with an unknown field, a value that does not read, a rule it
/// breaks or the id of an earlier entry is one problem naming it, and only that entry is left out.</summary>
public static class DefinitionFile
{
    /// <summary>What the file holds, for its problems: "board" and "event boards", say.</summary>
    public sealed record Kind(string Entry, string Plural);

    /// <summary>The rules of one kind of entry: its id, why it cannot run (none when it can) and its definition.</summary>
    public sealed record Rules<TEntry, TDefinition>(Func<TEntry, string?> Id, Func<TEntry, string?> Problem, Func<TEntry, TDefinition> Convert);

    /// <summary>The definitions of the text (none for a missing file) and the problems found.</summary>
    public static (IReadOnlyList<TDefinition> Definitions, IReadOnlyList<ConfigProblem> Problems) Check<TEntry, TDefinition>(
        string path, string? text, JsonSerializerOptions options, Kind kind, Rules<TEntry, TDefinition> rules)
    {
        var problems = new List<ConfigProblem>();
        var definitions = new List<TDefinition>();
        using var document = JsonFileText.Parse(path, text, JsonValueKind.Array, $"is not a JSON array of {kind.Plural}, so none run", problems);
        if (document is null)
            return (definitions, problems);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var number = 0;
        foreach (var element in document.RootElement.EnumerateArray())
        {
            number++;
            var (entry, why) = Read<TEntry>(element, options);
            var id = entry is null ? null : rules.Id(entry);
            why ??= rules.Problem(entry!) ?? (ids.Add(id!) ? null : "an earlier entry has the same id");
            if (why is null)
                definitions.Add(rules.Convert(entry!));
            else
                problems.Add(new ConfigProblem(path, $"{kind.Entry} {number}{(string.IsNullOrEmpty(id) ? "" : $" (\"{id}\")")} is left out: {why}"));
        }
        return (definitions, problems);
    }

    /// <summary>Reads the file; a file that does not read is one problem and gives no text.</summary>
    public static string? ReadText(string? path, List<ConfigProblem> problems)
    {
        if (path is null || !File.Exists(path))
            return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ConfigProblem(path, "could not be read: " + exception.Message));
            return null;
        }
    }

    private static (TEntry? Entry, string? Problem) Read<TEntry>(JsonElement element, JsonSerializerOptions options)
    {
        if (element.ValueKind != JsonValueKind.Object)
            return (default, "it is not a JSON object");
        var shape = EntryShape.Problems(element, typeof(TEntry), options).ToList();
        try
        {
            var entry = element.Deserialize<TEntry>(options);
            return (entry, shape.Count > 0 ? string.Join("; ", shape) : null);
        }
        catch (JsonException exception)
        {
            return (default, string.Join("; ", shape.Append(EntryShape.Unreadable(exception, typeof(TEntry), options)).Distinct()));
        }
    }
}
