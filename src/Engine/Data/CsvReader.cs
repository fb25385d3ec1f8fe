using System.Text;

namespace Engine.Data;

/// <summary>Reads CSV text as RFC 4180 has it: fields split by commas and records by line breaks (CRLF or LF); a field in double
/// quotes may hold commas, line breaks and "" for a quote. An empty line is a record of one empty field; a line break at the end
/// starts no record.</summary>
public static class CsvReader
{
    /// <summary>The records in order; throws <see cref="FormatException"/> naming the line when a quoted field is never closed.</summary>
    public static List<CsvRecord> Parse(ReadOnlySpan<char> text)
    {
        var records = new List<CsvRecord>();
        var fields = new List<string>();
        var field = new StringBuilder();
        var (line, recordLine, quotedFrom) = (1, 1, 0);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
                line++;
            if (quotedFrom > 0)
            {
                if (c != '"')
                    field.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"')
                    field.Append(text[++i]);
                else
                    quotedFrom = 0;
                continue;
            }
            switch (c)
            {
                case '"' when field.Length == 0:
                    quotedFrom = line;
                    break;
                case ',':
                    fields.Add(field.ToString());
                    field.Clear();
                    break;
                case '\r':
                    break;
                case '\n':
                    fields.Add(field.ToString());
                    field.Clear();
                    records.Add(new CsvRecord(recordLine, fields));
                    (fields, recordLine) = ([], line);
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }
        if (quotedFrom > 0)
            throw new FormatException($"the quoted field that opens on line {quotedFrom} is never closed");
        if (field.Length > 0 || fields.Count > 0)
        {
            fields.Add(field.ToString());
            records.Add(new CsvRecord(recordLine, fields));
        }
        return records;
    }
}
