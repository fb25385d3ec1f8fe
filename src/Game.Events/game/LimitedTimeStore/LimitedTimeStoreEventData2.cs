namespace Events2;

/// <summary>The limited-time store's record for a run: the items on sale, when the next refresh is due (a new record is due at
/// once), whether the player saw the latest choice, and the period's purchase counts.</summary>
public sealed class LimitedTimeStoreEventData2 : EventData
{
    public List<Reward> CurrentlySelectedItems = [];
    public SerializableDateTime StoreRefreshTime = SerializableDateTime.CreateFromDateTime(DateTime.MinValue);
    [Newtonsoft.Json.JsonProperty("DidViewRestock")]
    public bool DidViewRestockFlag;
    public ItemPurchasedCounts2 PurchaseCounts = new();

    public bool DidViewRestock() => DidViewRestockFlag;

    public void SetViewRestock() => DidViewRestockFlag = true;
}
