namespace GameServer.Config;

/// <summary>The game's own rules for remote values, given by the game's program to the server it runs and to its configuration check.</summary>
public interface IRemoteValueRules
{
    /// <summary>The faults of the value of <paramref name="key"/>, one for each field at fault; none when it is sound.
    /// <paramref name="valueOf"/> answers the value the game reads for another key: the remote one, else the built-in table's.</summary>
    IEnumerable<RemoteValueProblem> Problems(string key, string value, Func<string, string?> valueOf);
}
