namespace Common;

/// <summary>The leaderboard events as a kind the event manager runs; remote configuration may change a built-in one but not create one.</summary>
public static class LeaderboardEventFamily
{
    public static EventFamily Create() =>
        new(nameof(LeaderboardEventDataScriptableObject), static () => new LeaderboardEventDataScriptableObject(), static () => new LeaderboardEventOrganizer(),
            remotelyCreatable: false);
}
