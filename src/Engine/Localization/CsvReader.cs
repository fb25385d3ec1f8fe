/*
 * Parses in a single pass over the characters, collecting a field, then a row, then the list of
 * rows. A flag tells whether the position is inside quotes, where commas and line breaks are plain
 * text.
 */
using System.Text;

namespace Engine.Localization;

/// <summary>Splits CSV text into rows of fields: commas, double-quoted fields with "" for a quote, and line breaks inside quotes.</summary>
public static class CsvReader
{
    public static List<List<string>> Parse(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                // A doubled quote must be tested before a closing one: inside quotes, a""b yields
                // a"b, and the extra step skips the second quote.
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else if (c == '"')
                    quoted = false;
                else
                    field.Append(c);
                continue;
            }
            switch (c)
            {
                // A quote opens a quoted field only while the field is empty; later ones are kept
                // as text.
                case '"' when field.Length == 0:
                    quoted = true;
                    break;
                case ',':
                    row.Add(field.ToString());
                    field.Clear();
                    break;
                case '\r':
                    break;
                case '\n':
                    row.Add(field.ToString());
                    field.Clear();
                    rows.Add(row);
                    row = [];
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }
        // Adds a last row that has no line break: "a," gives two fields, while "a\n" leaves
        // nothing over and adds no extra row.
        if (field.Length > 0 || row.Count > 0)
        {
            row.Add(field.ToString());
            rows.Add(row);
        }
        return rows;
    }
}
