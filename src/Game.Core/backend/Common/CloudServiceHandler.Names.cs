namespace Common;

public abstract partial class CloudServiceHandler
{
    /// <summary>How a name change ended: taken by the server, refused by it, or kept to send at the next connection.</summary>
    public enum StatusCode
    {
        NONE = 0,
        SUCCESS = 1,
        FAIL = 2,
        OTHER = 3,
    }

    /// <summary>Changes the account's user name (none: unchanged) and display name on the game server.</summary>
    public abstract Task<StatusCode> ChangeUsername(string? newUsername, string? newDisplayName);
}
