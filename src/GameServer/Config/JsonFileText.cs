using System.Text.Json;

namespace GameServer.Config;

/// <summary>Parses the JSON text of a configuration file: text that does not parse is one problem naming the line and position, a root
/// of another kind than the file holds is one problem saying what it should be.</summary>
public static class JsonFileText
{
    /// <summary>The document, or none for a missing file (no text) and for a problem.</summary>
    public static JsonDocument? Parse(string path, string? text, JsonValueKind root, string notRoot, List<ConfigProblem> problems)
    {
        if (text is null)
            return null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException exception)
        {
            problems.Add(new ConfigProblem(path, "does not parse " + Place(exception)));
            return null;
        }
        if (document.RootElement.ValueKind == root)
            return document;
        document.Dispose();
        problems.Add(new ConfigProblem(path, notRoot));
        return null;
    }

    /// <summary>"at line L, position P: why", counted from 1, from a parse failure.</summary>
    public static string Place(JsonException exception) =>
        $"at line {(exception.LineNumber ?? 0) + 1}, position {(exception.BytePositionInLine ?? 0) + 1}: {Reason(exception)}";

    private static string Reason(JsonException exception)
    {
        var message = exception.Message;
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).Trim().TrimEnd('.', ' ', '|').Trim();
    }
}
