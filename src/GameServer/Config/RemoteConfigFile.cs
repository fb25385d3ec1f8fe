using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameServer.Config;

/// <summary>Checks the remote-configuration file: one JSON object of keys and values. A value must be what the game reads for its key:
/// JSON (an object, a list, or a text holding JSON) where the built-in table's row is JSON, a number or a truth value where the row is
/// one; a text that starts as JSON must parse. A value that is not is left out, so that the game keeps its built-in value for it. A value
/// that the game's own rules refuse is reported and served, as the game then keeps its last good value.</summary>
public static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    /// <summary>The object to serve (none for a missing file or one that does not parse) and the problems found.</summary>
    public static (string? Served, IReadOnlyList<ConfigProblem> Problems) Check(string path, string? text, BuiltInTable builtIn, IRemoteValueRules? rules = null)
    {
        var problems = new List<ConfigProblem>();
        using var document = JsonFileText.Parse(path, text, JsonValueKind.Object, "is not a JSON object of keys and values", problems);
        if (document is null)
            return (null, problems);
        var served = new JsonObject();
        var leftOut = 0;
        var root = document.RootElement;
        string? ValueOf(string key) =>
            root.TryGetProperty(key, out var other) ? (other.ValueKind == JsonValueKind.String ? other.GetString() : other.GetRawText()) : builtIn.Rows.GetValueOrDefault(key)?.Value;
        foreach (var entry in root.EnumerateObject())
        {
            if (Problem(entry.Value, builtIn.Rows.GetValueOrDefault(entry.Name)) is { } why)
            {
                problems.Add(new ConfigProblem(path, $"the value of \"{entry.Name}\" is left out: {why}"));
                leftOut++;
                continue;
            }
            var value = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
            foreach (var typo in SpellingProblems(value, builtIn.Rows.GetValueOrDefault(entry.Name)))
                problems.Add(new ConfigProblem(path, $"the value of \"{entry.Name}\" {typo}"));
            foreach (var fault in rules?.Problems(entry.Name, value, ValueOf) ?? [])
            {
                problems.Add(new ConfigProblem(path, fault.Refused
                    ? $"the game refuses the value of \"{entry.Name}\" and keeps its last good one: {fault.Text}"
                    : $"the game takes the value of \"{entry.Name}\", but {fault.Text}"));
            }
            served[entry.Name] = JsonNode.Parse(entry.Value.GetRawText());
        }
        return (leftOut == 0 ? text : served.ToJsonString(), problems);
    }

    private static string? Problem(JsonElement value, BuiltInTable.Row? row)
    {
        var textValue = value.ValueKind == JsonValueKind.String ? value.GetString()! : null;
        switch (row?.Type)
        {
            case "JSON":
                if (value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                    return null;
                return textValue is null
                    ? $"the built-in table holds JSON for it (line {row.Line}), and this is {Describe(value.ValueKind)}"
                    : BuiltInTable.JsonProblem(textValue) is { } why ? "its text does not parse as JSON " + why : null;
            case "INT" or "LONG":
                return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out _)
                    || long.TryParse(textValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
                    ? null
                    : $"the built-in table holds a whole number for it (line {row.Line}), and this is {Describe(value.ValueKind)}";
            case "FLOAT":
                return value.ValueKind == JsonValueKind.Number || double.TryParse(textValue, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
                    ? null
                    : $"the built-in table holds a number for it (line {row.Line}), and this is {Describe(value.ValueKind)}";
            case "BOOL" or "BOOLEAN":
                return value.ValueKind is JsonValueKind.True or JsonValueKind.False || bool.TryParse(textValue, out _)
                    ? null
                    : $"the built-in table holds true or false for it (line {row.Line}), and this is {Describe(value.ValueKind)}";
            default:
                return textValue?.TrimStart() is ['{' or '[', ..] && BuiltInTable.JsonProblem(textValue) is { } broken
                    ? "its text starts as JSON but does not parse " + broken
                    : null;
        }
    }

    private static IEnumerable<string> SpellingProblems(string value, BuiltInTable.Row? row)
    {
        if (row?.Type != "JSON" || value.TrimStart() is not ['{' or '[', ..])
            return [];
        using var remote = JsonDocument.Parse(value);
        using var builtIn = JsonDocument.Parse(row.Value);
        return [.. BuiltInValueSpelling.Problems(remote.RootElement, builtIn.RootElement)];
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "a text that is not one",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a truth value",
        JsonValueKind.Null => "null",
        _ => "a JSON " + kind.ToString().ToLowerInvariant(),
    };
}
