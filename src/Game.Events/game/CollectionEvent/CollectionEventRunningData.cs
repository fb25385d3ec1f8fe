namespace Events2;

/// <summary>The collection event's progress record: the step in progress and the points within it, the rewards of passed steps
/// not yet granted, whether the start popup was shown (no level counts before it) and every point ever added.</summary>
public sealed class CollectionEventRunningData : EventData
{
    public EventProgress Progress = new();
    public List<Reward> UnclaimedRewards = [];
    public bool PoupDialogShown;
    public bool SentCompleteAnalytic;
    public int TotalCollected;
}
