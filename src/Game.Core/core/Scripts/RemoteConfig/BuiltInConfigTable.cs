using Engine.Logging;

namespace Common;

/// <summary>Reads the built-in table of default configuration: rows KEY,TYPE,skipped,VALUE, one a line, header rows "KEY" anywhere.
/// STRING and JSON values are quoted, may span lines and stand for a quote with a doubled one.</summary>
public static class BuiltInConfigTable
{
    private const string QuotePlaceholder = "\u0001";

    public static Dictionary<string, RemoteConfigHandler.InternalConfigElementInfo> Parse(string text)
    {
        var rows = new Dictionary<string, RemoteConfigHandler.InternalConfigElementInfo>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNumber = i + 1;
            var line = lines[i].TrimEnd('\r');
            if (line.Trim().Length == 0)
                continue;
            var fields = line.Split(',', 4);
            if (fields.Length < 4)
            {
                Log.Warning($"[RemoteConfig] built-in table line {lineNumber} is not KEY,TYPE,,VALUE and was skipped");
                continue;
            }
            var key = fields[0];
            if (key.Equals("KEY", StringComparison.OrdinalIgnoreCase))
                continue;
            var type = fields[1].ToUpperInvariant();
            var value = fields[3];
            if ((type == "STRING" || type == "JSON") && value.StartsWith('"'))
                value = ReadQuoted(value, lines, ref i);
            if (!rows.TryAdd(key, new RemoteConfigHandler.InternalConfigElementInfo(type, value)))
                Log.Warning($"[RemoteConfig] built-in table line {lineNumber} repeats the key {key}; the first row holds");
        }
        return rows;
    }

    /// <summary>The text between the opening quote and the closing quote, taking further lines until the closing quote comes.
    /// Two quotes alone are the empty text.</summary>
    private static string ReadQuoted(string value, string[] lines, ref int index)
    {
        var text = value.Replace("\"\"", QuotePlaceholder);
        var first = text.IndexOf('"');
        if (first < 0)
            return text.Replace(QuotePlaceholder, "");
        var last = text.LastIndexOf('"');
        while (last == first)
        {
            if (index + 1 >= lines.Length)
            {
                text += "\"";
                last = text.Length - 1;
                break;
            }
            index++;
            text += "\n" + lines[index].TrimEnd('\r').Replace("\"\"", QuotePlaceholder);
            last = text.LastIndexOf('"');
        }
        return text[(first + 1)..last].Replace(QuotePlaceholder, "\"");
    }
}
