namespace Events2;

/// <summary>A season's progress, kept as JSON in its running record: token balance, season pass seen, reminders and flags.</summary>
public sealed class SeasonCollectionEvent2Data : EventData
{
    public bool SecondChanceStarted;
    public bool SecondChanceDialogSeen;
    public bool CompletionRewardsCollected;
    public bool IsCompleted;
    public int TokenCount;
    public bool FoundSeasonPass;
    public SerializableDateTime LastSeenSeasonReminder = new() { Year = 1, Month = 1, Day = 1 };
}
