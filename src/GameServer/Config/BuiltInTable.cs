using System.Text;
using System.Text.Json;

namespace GameServer.Config;

/// <summary>The game's built-in table of configuration defaults, which the remote configuration overrides: CSV rows KEY,TYPE,NOTE,VALUE
/// under a header, values quoted when they hold commas, quotes (doubled) or line breaks. Checked as the game reads it: a JSON row whose
/// value does not parse is a problem naming its line and the place in the value.</summary>
public sealed class BuiltInTable
{
    /// <summary>One row: its key, its type in capitals and its value.</summary>
    public sealed record Row(string Key, string Type, string Value, int Line);

    private BuiltInTable(IReadOnlyDictionary<string, Row> rows) => Rows = rows;

    public static BuiltInTable Empty { get; } = new(new Dictionary<string, Row>());

    public IReadOnlyDictionary<string, Row> Rows { get; }

    public static (BuiltInTable Table, IReadOnlyList<ConfigProblem> Problems) Check(string path, string? text)
    {
        var problems = new List<ConfigProblem>();
        var rows = new Dictionary<string, Row>(StringComparer.Ordinal);
        foreach (var (fields, line) in Records(path, text ?? "", problems))
        {
            if ((fields.Count == 1 && fields[0].Trim().Length == 0) || fields[0].Equals("KEY", StringComparison.OrdinalIgnoreCase))
                continue;
            if (fields.Count < 4)
            {
                problems.Add(new ConfigProblem(path, $"line {line} is not KEY,TYPE,NOTE,VALUE"));
                continue;
            }
            var row = new Row(fields[0], fields[1].ToUpperInvariant(), string.Join(",", fields.Skip(3)), line);
            if (row.Type == "JSON" && JsonProblem(row.Value) is { } why)
                problems.Add(new ConfigProblem(path, $"line {line}: the JSON value of {row.Key} does not parse {why}"));
            else if (!rows.TryAdd(row.Key, row))
                problems.Add(new ConfigProblem(path, $"line {line} repeats the key {row.Key} of line {rows[row.Key].Line}"));
        }
        return (new BuiltInTable(rows), problems);
    }

    /// <summary>Where a JSON text stops parsing; none when it parses.</summary>
    public static string? JsonProblem(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text);
            return null;
        }
        catch (JsonException exception)
        {
            return JsonFileText.Place(exception);
        }
    }

    /// <summary>The records of the text with the line each starts on; a quote left open is a problem and ends the text.</summary>
    private static IEnumerable<(List<string> Fields, int Line)> Records(string path, string text, List<ConfigProblem> problems)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        var (line, start, quoted) = (1, 1, false);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"')
                    (field, i) = (field.Append('"'), i + 1);
                else if (c == '"')
                    quoted = false;
                else
                    field.Append(c);
                line += c == '\n' ? 1 : 0;
                continue;
            }
            switch (c)
            {
                case '"':
                    quoted = true;
                    break;
                case ',':
                    fields.Add(field.ToString());
                    field.Clear();
                    break;
                case '\n':
                    fields.Add(field.ToString().TrimEnd('\r'));
                    yield return (fields, start);
                    (fields, field, start) = ([], new StringBuilder(), ++line);
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }
        if (quoted)
            problems.Add(new ConfigProblem(path, $"line {start}: a quoted value is not closed"));
        else if (field.Length > 0 || fields.Count > 0)
            yield return ([.. fields, field.ToString().TrimEnd('\r')], start);
    }
}
