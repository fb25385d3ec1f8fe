using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>Reads a comma-separated table with a header row into typed records, one per data line. No quoting; only the
/// end of each line is trimmed. Each line becomes a JSON object of text members that the serializer converts to the record.</summary>
public static class CSVReader
{
    private static readonly JsonSerializer Serializer = JsonSerializer.CreateDefault();

    public readonly record struct Options(char LineSeparator, char ValueSeparator, char[] LineTrim)
    {
        public static Options Default { get; } = new('\n', ',', ['\r']);
    }

    /// <summary>Calls <paramref name="add"/> once per data line, in order. A line that cannot be converted throws,
    /// unless <paramref name="lineFailed"/> is given: then it receives the line number (the header is line 1) and the failure, and the line is skipped.</summary>
    public static void ReadValues<T>(ReadOnlySpan<char> text, Action<T> add, Options? options = null, Action<int, Exception>? lineFailed = null)
    {
        var settings = options ?? Options.Default;
        var header = ConsumeUntil(ref text, settings.LineSeparator).TrimEnd(settings.LineTrim);
        var names = new List<string>();
        while (!header.IsEmpty)
            names.Add(ConsumeUntil(ref header, settings.ValueSeparator).ToString());
        var lineNumber = 1;
        while (!text.IsEmpty)
        {
            lineNumber++;
            var line = ConsumeUntil(ref text, settings.LineSeparator).TrimEnd(settings.LineTrim);
            var record = new JObject();
            for (var i = 0; i < names.Count && !line.IsEmpty; i++)
                record.Add(names[i], ConsumeUntil(ref line, settings.ValueSeparator).ToString());
            T value;
            try
            {
                value = record.ToObject<T>(Serializer)!;
            }
            catch (Exception exception) when (lineFailed is not null && exception is JsonException or FormatException or ArgumentException or InvalidCastException or OverflowException)
            {
                lineFailed(lineNumber, exception);
                continue;
            }
            add(value);
        }
    }

    /// <summary>The characters before the first separator; the source moves past it. Without a separator the whole source is taken.</summary>
    public static ReadOnlySpan<char> ConsumeUntil(ref ReadOnlySpan<char> source, char seperator)
    {
        var index = source.IndexOf(seperator);
        if (index < 0)
        {
            var all = source;
            source = [];
            return all;
        }
        var taken = source[..index];
        source = source[(index + 1)..];
        return taken;
    }
}
