using System.Text.Json;

namespace GameServer.Config;

/// <summary>Reads the server's keys from a JSON settings file, then from the environment, which wins; a key set nowhere keeps the
/// fallback's value. File keys are the snake_case names, variables "GAMESERVER_" and the name in capitals.</summary>
public static class ServerSettings
{
    public const string SettingsFileVariable = "GAMESERVER_SETTINGS";
    public const string DevelopmentVariable = "GAMESERVER_DEVELOPMENT";

    public static readonly IReadOnlyList<string> KeyNames = ["server_key", "http_key", "session_encryption_key", "session_refresh_encryption_key", "identity_key"];

    public static string VariableOf(string keyName) => "GAMESERVER_" + keyName.ToUpperInvariant();

    /// <summary>The keys from <paramref name="settingsFile"/> (when given) and <paramref name="environment"/> over <paramref name="fallback"/>.
    /// A settings file that is missing, unreadable or not a JSON object of strings fails with a message naming it.</summary>
    public static ServerKeys ReadKeys(Func<string, string?> environment, string? settingsFile, ServerKeys fallback)
    {
        var file = settingsFile is null ? new Dictionary<string, string>() : ReadFile(settingsFile);
        var values = KeyNames.Select((name, index) =>
            NonEmpty(environment(VariableOf(name))) ?? NonEmpty(file.GetValueOrDefault(name)) ?? fallback.All[index]).ToArray();
        return new ServerKeys(values[0], values[1], values[2], values[3], values[4]);
    }

    /// <summary>True when the variable says "1" or "true".</summary>
    public static bool IsDevelopment(Func<string, string?> environment, IReadOnlyList<string> args) =>
        args.Contains("--development") || environment(DevelopmentVariable) is "1" or "true";

    private static Dictionary<string, string> ReadFile(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))
                ?? throw new InvalidDataException("it is empty");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            throw new InvalidOperationException($"settings file {path} could not be read: {exception.Message}", exception);
        }
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
