namespace GameServer.Config;

/// <summary>A standalone server signs sessions that anyone could forge with the public built-in keys, so it starts on them only
/// when told that it is a development server (it always binds to loopback).</summary>
public static class StandaloneKeyCheck
{
    /// <summary>Why the server must not start, or nothing when it may.</summary>
    public static string? Refusal(ServerKeys keys, bool development)
    {
        var builtIn = keys.NamesOfBuiltInValues();
        if (builtIn.Count == 0 || development)
        {
            return null;
        }

        return $"refusing to start: {string.Join(", ", builtIn)} still hold the built-in development value. Set "
            + string.Join(", ", builtIn.Select(ServerSettings.VariableOf))
            + $" (or put them in the JSON settings file named by --settings or {ServerSettings.SettingsFileVariable}), "
            + $"or pass --development ({ServerSettings.DevelopmentVariable}=1) for a development server on loopback.";
    }
}
