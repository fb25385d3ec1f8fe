
namespace Events2.LeaderboardEvent;

/// <summary>Stands for the collection event when the leaderboard follows none: the board is open from the start, won levels
/// score their matched red pieces (doubled by the win-streak multiplier), and the score is the leaderboard's own total.</summary>
public sealed class LevelPointsCollection(LeaderboardEvent owner) : ILeaderboardCollectionEvent
{
    public const string GoalStatistic = "PIECE_MATCHED_RED";
    public const string IconAddress = "art/gems/gem_red";

    public string CollectionEventType => "";

    public bool FinalAnimationComplete { get; set; }

    public bool IsRunning() => owner.IsRunningWindow();

    public bool IsActive() => owner.IsRunningWindow();

    public bool IsComplete() => true;

    public bool IsTimeCompete() => owner.IsTimeCompete();

    public bool WasPopupDialogShown() => true;

    public int GetTotalCollected() => owner.Data?.OwnTotal ?? 0;

    public int RawProgressOf(Match3.LevelResult result) => result.CountOf(GoalStatistic);

    public int GetBonus() => 0;

    public int GetMilestoneCount() => 0;

    public int GetCurrentMilestoneIndex() => 0;

    public string? GetIconAddress() => IconAddress;

    public void MarkCompleted()
    {
    }
}
