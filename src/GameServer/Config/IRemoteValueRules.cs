namespace GameServer.Config;

/// <summary>The game's own rules for remote values, given by the game's program to the server it runs and to its configuration check.</summary>
public interface IRemoteValueRules
{
    /// <summary>Why the game refuses the value of <paramref name="key"/>, naming the field at fault; none when it takes it.</summary>
    string? Problem(string key, string value);
}
