namespace Events2;

/// <summary>The endless deals' progress record, kept as JSON in its running record: the last step taken (−1 before the first) and
/// whether the deals dialog was opened in this window. The other fields are kept for the stored form.</summary>
public sealed class EndlessMunchiesData : EventData
{
    public bool PopupDialogShown;
    public int LastCompletedStepIndex = -1;
    public List<EndlessMunchiesData>? EventGoalProgress;
    public EventProgress Progress = new();
    public List<Reward> UnClaimedRewards = [];
    public bool Started;
    public bool Completed;
    public string? StartTimeUTC;
    public string? EndTimeUTC;
}
