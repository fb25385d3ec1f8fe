using Engine.Logging;

namespace Common;

public sealed partial class EventManager
{
    /// <summary>Goods of a settled offer that belongs to an event; handed to the event, one result per frame. A result whose event
    /// is not there yet stays queued until the event appears.</summary>
    public void SaveIAPResults(string iapID, bool success, string productID)
    {
        _eventIAPSaveData.EventIAPResults.Add(new EventIAPResultsItemSaveData(iapID, success, productID));
        WriteEventIAPSaveData();
    }

    public IReadOnlyList<EventIAPResultsItemSaveData> PendingIAPResults => _eventIAPSaveData.EventIAPResults;

    private void LoadEventIAPSaveData() =>
        _eventIAPSaveData = Progression.GetClass<EventIAPResultsSaveData>(EVENT_IAP_RESULTS) ?? new EventIAPResultsSaveData();

    private void WriteEventIAPSaveData() => Progression.SetClass(EVENT_IAP_RESULTS, _eventIAPSaveData);

    /// <summary>Hands over the oldest result whose event is there; results of events not yet loaded wait in order.</summary>
    private void ProcessIAPPayouts()
    {
        if (!_initialized || _eventIAPSaveData.EventIAPResults.Count == 0 || OfferStoreSheet.IsShowing)
            return;
        var index = _eventIAPSaveData.EventIAPResults.FindIndex(result => GetEventOrganizerByIapID(result.IapID) is not null);
        if (index < 0)
            return;
        var item = _eventIAPSaveData.EventIAPResults[index];
        _eventIAPSaveData.EventIAPResults.RemoveAt(index);
        Log.Info(Tag + "Processing payouts for IAP ID: " + item.IapID + ", Successful Transaction: " + (item.Success ? "True" : "False") + ", Product ID: " + item.ProductID);
        var organizer = GetEventOrganizerByIapID(item.IapID)!;
        if (item.Success)
            organizer.OnIAPSuccess(item.ProductID, LoadingManager.Instance?.IsMainMenuSceneActive == true);
        else
            organizer.OnIAPFailed();
        WriteEventIAPSaveData();
    }
}
