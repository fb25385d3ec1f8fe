using System.Text.Json;

namespace GameServer.Config;

/// <summary>The JSON settings file: one object of settings by their snake-case names, each a text or a number.</summary>
public static class SettingsFile
{
    /// <summary>The file's settings; a file that is missing, unreadable or not such an object fails with a message naming it.</summary>
    public static IReadOnlyDictionary<string, string> Read(string path)
    {
        try
        {
            var entries = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? throw new InvalidDataException("it is empty");
            return entries.ToDictionary(entry => entry.Key, entry => entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number => entry.Value.GetRawText(),
                _ => throw new InvalidDataException($"\"{entry.Key}\" is neither a text nor a number"),
            });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            throw new InvalidOperationException($"settings file {path} could not be read: {exception.Message}", exception);
        }
    }
}
