namespace GameServer.Config;

/// <summary>A standalone server signs sessions that anyone could forge with the public built-in keys or guess from a short key, so it
/// starts on the built-in keys only when told that it is a development server (on loopback), and never on a key shorter than
/// <see cref="StandaloneSettings.MinKeyLength"/> characters.</summary>
public static class StandaloneKeyCheck
{
    /// <summary>Why the server must not start, or nothing when it may.</summary>
    public static string? Refusal(ServerKeys keys, bool development)
    {
        var builtIn = keys.NamesOfBuiltInValues();
        if (builtIn.Count > 0 && !development)
        {
            return $"refusing to start: {string.Join(", ", builtIn)} still hold the built-in development value. Set "
                + string.Join(", ", builtIn.Select(ServerSettings.VariableOf))
                + $" (or put them in the JSON settings file named by --settings or {ServerSettings.SettingsFileVariable}), "
                + $"or pass --development ({ServerSettings.DevelopmentVariable}=1) for a development server on loopback.";
        }

        var weak = ServerSettings.KeyNames.Where((name, index) => !builtIn.Contains(name) && keys.All[index].Length < StandaloneSettings.MinKeyLength).ToList();
        return weak.Count == 0
            ? null
            : $"refusing to start: {string.Join(", ", weak.Select(name => $"{name} ({ServerSettings.VariableOf(name)})"))} "
                + $"{(weak.Count == 1 ? "is" : "are")} shorter than {StandaloneSettings.MinKeyLength} characters; "
                + "a key of 32 random bytes, such as `openssl rand -base64 32` makes, cannot be guessed.";
    }
}
