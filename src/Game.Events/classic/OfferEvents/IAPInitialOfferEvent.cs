using System.Globalization;

namespace Common;

/// <summary>The runtime object of the initial offer: a player it never ran for gets an open window (fixed when its dialog first
/// opens); anyone else gets a window in the year 1, so the offer runs once per player.</summary>
public sealed class IAPInitialOfferEvent : IAPSaleEvent
{
    private static readonly string Never = DateTime.MinValue.ToString(BaseEventSaveData.UNIVERSAL_SORTABLE_DATETIME_FORMAT, CultureInfo.InvariantCulture);
    private static readonly string Always = DateTime.MaxValue.ToString(BaseEventSaveData.UNIVERSAL_SORTABLE_DATETIME_FORMAT, CultureInfo.InvariantCulture);

    protected override void LoadInternal(BaseEventDataScriptableObject definition)
    {
        var offer = (IAPInitialOfferEventDataScriptableObject)definition;
        if (ReadSaveData<IAPSaleEventSaveData>() is not { } stored)
        {
            _eventProgress = new IAPSaleEventSaveData();
            var neverRan = (EventManager.Instance?.EventRunCount.GetRunCount(definition.EventID) ?? 0) == 0;
            _eventProgress.CreateSaveData(neverRan ? offer.GetCurrentStartTimeString() : Never, neverRan ? Always : Never, definition.BaseEventSteps.Count);
            if (!neverRan)
                Save();
            return;
        }
        _eventProgress = stored;
        _eventProgress.CoverSteps(definition.BaseEventSteps.Count);
        if (!BaseEventSaveData.TryParse(_eventProgress.StartTimeUTC, out _))
        {
            UpdateStartAndEndTime(offer);
            Save();
        }
        RepairPopupDate(ref _eventProgress.FirstPopupDate, "Updated FirstPopupDate: ");
        RepairPopupDate(ref _eventProgress.LastPopupDate, "Updated LastPopupDate: ");
    }

    /// <summary>The window runs from now for the offer's duration.</summary>
    public void UpdateStartAndEndTime(IAPInitialOfferEventDataScriptableObject eventData)
    {
        var now = EventClock.Now;
        _eventProgress.StartTimeUTC = now.ToString(BaseEventSaveData.UNIVERSAL_SORTABLE_DATETIME_FORMAT, CultureInfo.InvariantCulture);
        _eventProgress.EndTimeUTC = eventData.GetCurrentEndTimeString(now);
        EventDebugLog.Write(_eventID, "Updated StartTimeUTC: " + _eventProgress.StartTimeUTC);
        EventDebugLog.Write(_eventID, "Updated EndTimeUTC: " + _eventProgress.EndTimeUTC);
    }

    private void RepairPopupDate(ref string date, string note)
    {
        if (BaseEventSaveData.TryParse(date, out _))
            return;
        date = Never;
        EventDebugLog.Write(_eventID, note + date);
        Save();
    }
}
