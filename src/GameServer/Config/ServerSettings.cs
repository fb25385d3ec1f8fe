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
    /// A settings file that is missing, unreadable or not a JSON object of texts and numbers fails with a message naming it.</summary>
    public static ServerKeys ReadKeys(Func<string, string?> environment, string? settingsFile, ServerKeys fallback)
    {
        var file = settingsFile is null ? new Dictionary<string, string>() : SettingsFile.Read(settingsFile);
        var values = KeyNames.Select((name, index) =>
            NonEmpty(environment(VariableOf(name))) ?? NonEmpty(file.GetValueOrDefault(name)) ?? fallback.All[index]).ToArray();
        return new ServerKeys(values[0], values[1], values[2], values[3], values[4]);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
