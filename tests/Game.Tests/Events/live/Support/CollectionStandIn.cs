/*
 * Stands in for the collection event that a leaderboard event reads, with answers taken from
 * properties the test sets. Loading, starting and progress do nothing, and there is no config or
 * data, so its state changes only through those properties and MarkCompleted.
 */
using Events2;
using Events2.LeaderboardEvent;

namespace Game.Tests.Events.Live.Support;

/// <summary>A collection event the leaderboard event follows, its state set by the test: running, complete, its points.</summary>
public sealed class CollectionStandIn : Event, ILeaderboardCollectionEvent
{
    public const string Type = "CollectionEvent";

    public bool Running { get; set; } = true;
    public bool Complete { get; set; }
    public bool TimeOver { get; set; }
    public int Total { get; set; }
    public int Milestones { get; set; } = 5;
    public int CurrentMilestone { get; set; }
    public bool Completed { get; private set; }

    public string CollectionEventType => EventType;

    public bool FinalAnimationComplete { get; set; }

    protected override void StartEventInternal()
    {
    }

    public override void LoadConfigJson(string? jsonConfig)
    {
    }

    public override void LoadProgressDataJson(string jsonData)
    {
    }

    public override bool IsProgressDataValid(string? jsonData) => true;

    public override EventConfig? GetConfig() => null;

    public override EventData? GetData() => null;

    /// <summary>
    /// MarkCompleted ends the run even while Running is still true, and IsActive follows this
    /// answer.
    /// </summary>
    public bool IsRunning() => Running && !Completed;

    public override bool IsActive() => IsRunning();

    public bool IsComplete() => Complete;

    public bool IsTimeCompete() => TimeOver;

    public bool WasPopupDialogShown() => true;

    public int GetTotalCollected() => Total;

    public int RawProgressOf(global::Match3.LevelResult result) => 0;

    public int GetBonus() => 0;

    public int GetMilestoneCount() => Milestones;

    public int GetCurrentMilestoneIndex() => CurrentMilestone;

    public string? GetIconAddress() => null;

    /// <summary>
    /// Hides the base member instead of overriding it, so a call through a reference typed as Event
    /// runs the base method and leaves Completed false.
    /// </summary>
    public new void MarkCompleted() => Completed = true;
}
