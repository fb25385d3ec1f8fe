namespace Common;

/// <summary>Settled event offers waiting to be handed to their events, oldest first, under "EVENT_IAP_RESULTS".</summary>
public sealed class EventIAPResultsSaveData
{
    public List<EventIAPResultsItemSaveData> EventIAPResults = [];
}
