using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of the one-time initial offer: a sale whose window opens when its dialog first opens for the player
/// and lasts <c>_eventDuration</c>.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class IAPInitialOfferEventDataScriptableObject : IAPSaleEventDataScriptableObject
{
    [JsonProperty] private string _eventDuration = "";
    [JsonProperty] private string _lastEventDuration = "";

    protected override int DefaultIconSlot => 3;

    protected override void FillDurationDefaults()
    {
        base.FillDurationDefaults();
        if (string.IsNullOrEmpty(_eventDuration))
            _eventDuration = _lastEventDuration = EventDurations.OneDay;
    }

    public override string? ValidateChildItems()
    {
        if (EventDurations.IsExact(_eventDuration))
        {
            _lastEventDuration = _eventDuration;
            return null;
        }
        _eventDuration = _lastEventDuration;
        return "The event duration was invalid and has been reset to a previous value.";
    }

    public override string GetEventDataTypeFromChild() => nameof(IAPInitialOfferEventDataScriptableObject);

    /// <summary>The offer's window opens now, whenever that is.</summary>
    public override DateTime GetCurrentStartTime() => EventClock.Now;

    public TimeSpan GetDurationFormatted() => EventDurations.Read(_eventDuration, TimeSpan.FromDays(1));

    public override DateTime GetCurrentEndTime() => EventClock.Now + GetDurationFormatted();

    public string GetCurrentEndTimeString(DateTime now) => (now + GetDurationFormatted()).ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Culture);
}
