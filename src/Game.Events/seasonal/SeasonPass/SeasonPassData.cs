namespace Events2;

/// <summary>The season pass's progress record, kept as JSON in its running record; the misspelled names are the stored keys.</summary>
public sealed class SeasonPassData : EventData
{
    public EventProgress Progress = new();
    public int InfiniteProgress;
    public int InfinitedMilestoneIndex;
    public bool PaidTrackUnlocked;
    public bool PoupDialogShown;
    public List<int> ClaimedFreeMilestones = [];
    public List<int> ClaimedPaidMilestones = [];
    public bool StartAnalyticsSent;
    public bool CompletedAnalyticsSent;
    public bool ClaimDialogShown;
    public bool GachaLastPullDialogShown;
    public bool WasConversionDialogShown;
}
