namespace Events2.LeaderboardEvent;

/// <summary>What the leaderboard event needs of the collection event it follows: whether it runs and is done, its points, the
/// last level's goal count with its bonus and doubling, and its track for the teaser.</summary>
public interface ILeaderboardCollectionEvent
{
    /// <summary>The event type the leaderboard's configuration names.</summary>
    string CollectionEventType { get; }

    /// <summary>The seasonal framework's activity, without level conditions.</summary>
    bool IsRunning();

    bool IsActive();

    /// <summary>Every milestone passed.</summary>
    bool IsComplete();

    bool IsTimeCompete();

    bool WasPopupDialogShown();

    int GetTotalCollected();

    /// <summary>The goal count of a decided level, before bonus and doubling.</summary>
    int RawProgressOf(Match3.LevelResult result);

    int GetBonus();

    int GetMilestoneCount();

    int GetCurrentMilestoneIndex();

    /// <summary>Set when the leaderboard bar takes the place of the collection bar.</summary>
    bool FinalAnimationComplete { get; set; }

    string? GetIconAddress();

    void MarkCompleted();
}
