namespace Common;

/// <summary>The refer-a-friend events as a kind the event manager runs; only the game's own definitions create them.</summary>
public static class ReferAFriendEventFamily
{
    public static EventFamily Create() =>
        new(nameof(ReferAFriendScriptableObject), static () => new ReferAFriendScriptableObject(), static () => new ReferAFriendEventOrganizer(), remotelyCreatable: false);
}
