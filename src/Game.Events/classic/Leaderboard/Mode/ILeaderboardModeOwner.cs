namespace Common;

/// <summary>An event organizer that owns a leaderboard mode; the leaderboard dialogs and icon find their mode through it.</summary>
public interface ILeaderboardModeOwner
{
    /// <summary>The loaded mode, or none when the event names no leaderboard or the mode could not load.</summary>
    EventLeaderboardMode? LeaderboardMode { get; }

    /// <summary>Scores go to the board now (a collection event only after its last step; a leaderboard event always).</summary>
    bool IsInLeaderboardMode { get; }

    /// <summary>The results dialog's claim: moves the organizer to presenting its rank rewards.</summary>
    bool UpdateEventProgress_Manual();
}
