/*
 * Holds the serialized settings of a watch-ads event and exposes them read-only. OnLoaded fills in
 * a missing cooldown and then runs ValidateChildItems, which either remembers a readable cooldown
 * or puts the remembered one back. The cooldown stays text until GetAdWatchCooldownFormatted turns
 * it into a time span.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of a watch-ads event: a ladder of steps counted in watched rewarded ads, with a cooldown between ads.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class WatchAdsEventDataScriptableObject : BaseEventDataScriptableObject
{
    public static readonly string DefaultCooldown = EventDurations.Format(TimeSpan.FromMinutes(15));

    /// <summary>
    /// With OptIn serialization, only members marked JsonProperty are read and written, so a new
    /// setting needs the attribute too.
    /// </summary>
    [JsonProperty] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.DIALOG_INTERACTIVE;
    [JsonProperty] private bool _repeatOpensDialogAutomaticallyAtStart = false;
    [JsonProperty] private DefaultEventGoalTypes _eventGoal = DefaultEventGoalTypes.WatchAds;
    [JsonProperty] private string _eventSubType = "";
    [JsonProperty] private string _adWatchCooldown = "";
    [JsonProperty] private List<CountedStepData> _eventSteps = [];
    /// <summary>
    /// The last cooldown that read correctly; it is serialized as well, so the fallback survives a
    /// reload.
    /// </summary>
    [JsonProperty] private string _lastAdWatchCooldown = "";

    public override IReadOnlyList<BaseEventStepData> BaseEventSteps => _eventSteps;

    public IReadOnlyList<CountedStepData> TypedEventSteps => _eventSteps;

    public EventRewardPresentationType RewardPresentationType => _rewardPresentationType;

    public bool RepeatOpensDialogAutomaticallyAtStart => _repeatOpensDialogAutomaticallyAtStart;

    public string EventGoal => _eventGoal.ToString();

    public string EventSubType => _eventSubType;

    public override void OnLoaded()
    {
        base.OnLoaded();
        // A missing cooldown sets both fields, so the check below passes and the fallback holds
        // the same value.
        if (string.IsNullOrEmpty(_adWatchCooldown))
            _adWatchCooldown = _lastAdWatchCooldown = DefaultCooldown;
        // Logged before ValidateChildItems overwrites the bad text, so the message can show both.
        // With "abc" and a remembered "0.00:20:00", it names both, and then the cooldown becomes
        // "0.00:20:00".
        if (!EventDurations.IsExact(_adWatchCooldown))
            Log.Warning("<color=cyan>[WatchAdsEventDataScriptableObject]</color> " + EventID + ": the ad watch cooldown \"" + _adWatchCooldown + "\" does not read as d.hh:mm:ss and is reset to " + _lastAdWatchCooldown);
        ValidateChildItems();
    }

    /// <summary>Restores a cooldown that does not read; reports steps without rewards.</summary>
    public override string? ValidateChildItems()
    {
        var result = "";
        if (EventDurations.IsExact(_adWatchCooldown))
            _lastAdWatchCooldown = _adWatchCooldown;
        else
        {
            _adWatchCooldown = _lastAdWatchCooldown;
            result = "The ad watch cooldown timespan was invalid and has been reset to a previous value.";
        }
        // Adds to any cooldown message on a new line, so one call can report both problems; null
        // means nothing to report.
        if (_eventSteps.Count == 0)
            result += (result.Length > 0 ? "\n" : "") + StepRewardSummary.NoSteps;
        else
            result += StepRewardSummary.StepMessages(_eventSteps);
        return result.Length == 0 ? null : result;
    }

    public override string GetEventDataTypeFromChild() => nameof(WatchAdsEventDataScriptableObject);

    /// <summary>
    /// Each goal is widened to long before summing, so large ladders do not overflow an int.
    /// </summary>
    public override string TabulateEventRewards() => StepRewardSummary.GoalAndRewards(_eventSteps, _eventSteps.Sum(static s => (long)s.StepGoal), EventGoal);

    public TimeSpan GetAdWatchCooldownFormatted() => EventDurations.Read(_adWatchCooldown, TimeSpan.FromMinutes(15));
}
