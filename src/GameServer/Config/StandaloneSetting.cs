namespace GameServer.Config;

/// <summary>One setting of the standalone server: the same name in snake case in the settings file, in capitals after "GAMESERVER_" in
/// the environment and, unless it is a secret, as a dashed command-line option.</summary>
public sealed record StandaloneSetting(string Name, string Default, string Meaning, bool Secret = false)
{
    public string Variable => ServerSettings.VariableOf(Name);

    /// <summary>The command-line option; none for a secret, which would show in the process list.</summary>
    public string? Option => Secret ? null : "--" + Name.Replace('_', '-');
}
