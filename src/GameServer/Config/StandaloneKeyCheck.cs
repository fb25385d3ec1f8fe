namespace GameServer.Config;

/// <summary>A standalone server signs sessions that anyone could forge with the public built-in keys or guess from a weak key, so it
/// starts on the built-in keys only when told that it is a development server (on loopback), and never on a key shorter than
/// <see cref="StandaloneSettings.MinKeyLength"/> characters, a key of little variety, or a key that another key repeats (a refresh
/// key equal to the session key makes every refresh token a session; the server key ships with the game).</summary>
public static class StandaloneKeyCheck
{
    private const string StrongKeyHint = "a key of 32 random bytes, such as `openssl rand -base64 32` makes, cannot be guessed.";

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

        var own = ServerSettings.KeyNames.Select((name, index) => (Name: name, Value: keys.All[index])).Where(key => !builtIn.Contains(key.Name)).ToList();
        return Weak(own) ?? Repeated(own);
    }

    /// <summary>What makes one key guessable, or nothing for a key that may be used.</summary>
    public static string? Weakness(string key) =>
        key.Length < StandaloneSettings.MinKeyLength ? $"shorter than {StandaloneSettings.MinKeyLength} characters"
        : KeyVariety.IsOneCharacter(key) ? "one character repeated"
        : KeyVariety.IsLow(key) ? "of too little variety (few different characters, or a short piece repeated)"
        : null;

    /// <summary>The keys of the first weakness found among them, named together.</summary>
    private static string? Weak(List<(string Name, string Value)> keys)
    {
        if (keys.Select(key => Weakness(key.Value)).OfType<string>().FirstOrDefault() is not { } weakness)
            return null;
        var weak = keys.Where(key => Weakness(key.Value) == weakness).Select(key => Named(key.Name)).ToList();
        return $"refusing to start: {string.Join(", ", weak)} {(weak.Count == 1 ? "is" : "are")} {weakness}; {StrongKeyHint}";
    }

    private static string? Repeated(List<(string Name, string Value)> keys) =>
        keys.GroupBy(key => key.Value, StringComparer.Ordinal).FirstOrDefault(same => same.Count() > 1) is { } same
            ? $"refusing to start: {string.Join(" and ", same.Select(key => Named(key.Name)))} hold the same value; each key must be a "
                + "value of its own (a refresh key equal to the session key lets a refresh token pass as a session)."
            : null;

    private static string Named(string name) => $"{name} ({ServerSettings.VariableOf(name)})";
}
