using Engine.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>Reads a comma-separated table with a header row into typed records, one per data record, through the engine's
/// <see cref="CsvReader"/>: a quoted cell may hold commas, line breaks and doubled quotes. Each record becomes a JSON object of
/// text members named by the header, which the serializer converts to the record. An empty last cell gives no member, so an empty
/// line is a record with every field at its default.</summary>
public static class CSVReader
{
    private static readonly JsonSerializer Serializer = JsonSerializer.CreateDefault();

    /// <summary>Calls <paramref name="add"/> once per data record, in order. A record that cannot be converted throws, unless
    /// <paramref name="lineFailed"/> is given: then it receives the record's first line (the header is line 1) and the failure,
    /// and the record is skipped. A quoted cell that is never closed throws <see cref="FormatException"/> before any record is added.</summary>
    public static void ReadValues<T>(ReadOnlySpan<char> text, Action<T> add, Action<int, Exception>? lineFailed = null) =>
        ReadValues<T>(text, (_, value) => add(value), lineFailed);

    /// <summary>As the other overload, with each record's first line.</summary>
    public static void ReadValues<T>(ReadOnlySpan<char> text, Action<int, T> add, Action<int, Exception>? lineFailed = null)
    {
        var records = CsvReader.Parse(text);
        if (records.Count == 0)
            return;
        var names = Cells(records[0].Fields);
        foreach (var (line, fields) in records.Skip(1))
        {
            var record = new JObject();
            var cells = Cells(fields);
            for (var i = 0; i < names.Count && i < cells.Count; i++)
                record[names[i]] = cells[i];
            T value;
            try
            {
                value = record.ToObject<T>(Serializer)!;
            }
            catch (Exception exception) when (lineFailed is not null && exception is JsonException or FormatException or ArgumentException or InvalidCastException or OverflowException)
            {
                lineFailed(line, exception);
                continue;
            }
            add(line, value);
        }
    }

    private static IReadOnlyList<string> Cells(IReadOnlyList<string> fields) =>
        fields.Count > 0 && fields[^1].Length == 0 ? fields.Take(fields.Count - 1).ToList() : fields;
}
