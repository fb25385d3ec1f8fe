/*
 * Describes a sale as loaded from JSON and repairs its duration texts in place, so later reads
 * work on the repaired values. OnLoaded runs the sequence: icon placement, base loading, defaults,
 * then validation, whose messages are logged as one warning. Several of these steps are virtual,
 * so a derived offer can supply its own icon slot, defaults and checks while keeping the order.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of a sale: its steps (bought, free, or free after an ad), the moments after the first popup at which
/// its dialog pops up again, how long it stays active after a popup, and how many taken steps complete it.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class IAPSaleEventDataScriptableObject : BaseEventDataScriptableObject
{
    [JsonProperty] private bool _useSeparateActiveDuration = false;
    [JsonProperty] private string _activeDuration = "";
    [JsonProperty] private List<string>? _popupIntervals = null;
    [JsonProperty] private int _numStepsForCompletion = 1;
    [JsonProperty] private string _analyticsSubsource = "";
    [JsonProperty] private List<IAPEventStepData> _eventSteps = [];
    /// <summary>
    /// The replacement for an active duration that fails validation; each successful validation
    /// refreshes it.
    /// </summary>
    [JsonProperty] private string _lastActiveDuration = "";
    [JsonProperty] private string _defaultPopupInterval = "";

    public override IReadOnlyList<BaseEventStepData> BaseEventSteps => _eventSteps;

    public IReadOnlyList<IAPEventStepData> IAPSaleEventSteps => _eventSteps;

    public bool UseSeparateActiveDuration => _useSeparateActiveDuration;

    public int NumStepsForCompletion => _numStepsForCompletion;

    public string AnalyticsSubsource => _analyticsSubsource;

    /// <summary>
    /// A missing list counts as zero intervals, which lets the validation loop skip it without a
    /// null check.
    /// </summary>
    public int NumPopupIntervals => _popupIntervals?.Count ?? 0;

    /// <summary>Fills the defaults, then repairs durations that do not read (each repair logged once).</summary>
    public override void OnLoaded()
    {
        PlaceIconByDefault(DefaultIconLocation, DefaultIconSlot);
        base.OnLoaded();
        // Defaults come before validation because validation copies _lastActiveDuration and
        // _defaultPopupInterval over bad values, so both need to be filled by then.
        FillDurationDefaults();
        if (ValidateChildItems() is { Length: > 0 } repairs)
            Log.Warning("<color=cyan>[" + GetType().Name + "]</color> " + EventID + ": " + repairs.Replace('\n', ' '));
    }

    protected virtual void FillDurationDefaults()
    {
        // The fallback copy is set together with the duration, replacing whatever it held, so the
        // two start out equal.
        if (string.IsNullOrEmpty(_activeDuration))
            _activeDuration = _lastActiveDuration = EventDurations.OneDay;
        if (string.IsNullOrEmpty(_defaultPopupInterval))
            _defaultPopupInterval = EventDurations.OneDay;
    }

    protected virtual EventDialogFactory.IconLocation DefaultIconLocation => EventDialogFactory.IconLocation.LEFT;

    protected virtual int DefaultIconSlot => 1;

    /// <summary>
    /// Changes the definition as well as checking it, and returns null when there is nothing to
    /// report. A derived override replaces these checks unless it calls them itself.
    /// </summary>
    public override string? ValidateChildItems()
    {
        var messages = new List<string>();
        if (EventDurations.IsExact(_activeDuration))
            _lastActiveDuration = _activeDuration;
        else
        {
            _activeDuration = _lastActiveDuration;
            // The reset happens either way, but it is reported only when the sale uses the
            // separate duration.
            if (_useSeparateActiveDuration)
                messages.Add("The active duration was invalid and has been reset to a previous value.");
        }
        for (var i = 0; i < NumPopupIntervals; i++)
        {
            if (EventDurations.IsExact(_popupIntervals![i]))
                continue;
            // Only the failing element is replaced, so the count and order of popups stay the
            // same. If the second of three intervals is bad, the message names Element 1, as
            // counting starts at 0.
            _popupIntervals[i] = _defaultPopupInterval;
            messages.Add("The popup interval at Element " + i + " was invalid and has been reset to the default value.");
        }
        return messages.Count == 0 ? null : string.Join("\n", messages);
    }

    public override string GetEventDataTypeFromChild() => nameof(IAPSaleEventDataScriptableObject);

    public override string TabulateEventRewards() => _eventSteps.Count == 0 ? StepRewardSummary.NoSteps : StepRewardSummary.Rewards(_eventSteps);

    /// <summary>
    /// The index must lie from 0 to NumPopupIntervals - 1; with no list there is no valid index and
    /// the call throws.
    /// </summary>
    public TimeSpan GetPopupIntervalFormatted(int popupIntervalIndex) => EventDurations.Read(_popupIntervals![popupIntervalIndex], TimeSpan.FromDays(1));

    public TimeSpan GetActiveDurationFormatted() => EventDurations.Read(_activeDuration, TimeSpan.FromDays(1));
}
