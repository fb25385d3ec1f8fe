namespace Events2;

/// <summary>The limited-time store's remote record: how many items are on sale per period, the period's length, and the level
/// from which the store opens.</summary>
public sealed class LimitedTimeStoreEventConfig2 : EventConfig
{
    public string EndOfContentCollectionName = "LimitedTimeStoreEndOFContent";
    public LimitedTimeSelectionType EndOfContentSelectionType = LimitedTimeSelectionType.WEIGHTED;
    public int DisplayItemCount = 3;
    public SerializableTimeSpan RefreshTime = new();
    public int UnlockAfterLevel = 20;
}
