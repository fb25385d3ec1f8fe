using System.Globalization;
using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of a classic season pass: a monthly window (a starting month and a time of day on the 1st, optionally
/// every month), a ladder of standard steps with free and premium rewards, a looping track after the last step, the premium
/// product, the grace period after the end, the dialogs and the colour theme.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SeasonPassEventScriptableObject : BaseEventDataScriptableObject
{
    public const string STARTING_DATE_FORMAT = "MM/yyyy";
    public const string STARTING_TIME_FORMAT = "h:mm tt";

    [JsonProperty] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.IMMEDIATE;
    [JsonProperty] private bool _useGlobalEventMultipliers = true;
    [JsonProperty] private string _gameMode = nameof(EventGameModeTypes.Match3);
    [JsonProperty] private string _eventGoal = nameof(DefaultEventGoalTypes.CompleteLevels);
    [JsonProperty] private string _eventSubType = nameof(DefaultEventGoalSubTypes.Event1);
    [JsonProperty]
    private List<SeasonPassRewardModifier> _eventRewardBaseModifierEntries =
        [new("NONE", 1), new("EASY", 1), new("MEDIUM", 2), new("DIFFICULT", 3), new("BONUS", 1)];
    [JsonProperty] private string _startingDate = "";
    [JsonProperty] private string _startingTimeUTC = "";
    [JsonProperty] private bool _repeatMonthlyIndefinitely = false;
    [JsonProperty] private string _autoExpireTime = "5.00:00:00";
    [JsonProperty] private string _vipPassProductID = "seasonpass";
    [JsonProperty] private int _extraMaxLives = 3;
    [JsonProperty] private string _premiumPassUnlockDialogKey = "";
    [JsonProperty] private string _rewardClaimDialogKey = "";
    [JsonProperty] private string _purchaseReminderDialogKey = "";
    [JsonProperty] private string _seasonCollectionConversionDialogKey = "";
    [JsonProperty] private SeasonPassThemeOption _seasonPassTheme = SeasonPassThemeOption.BLUE;
    [JsonProperty] private List<SeasonPassEventStepData> _loopingSteps = [];
    [JsonProperty] private List<SeasonPassEventStepData> _eventSteps = [];

    public override IReadOnlyList<BaseEventStepData> BaseEventSteps => _eventSteps;

    public IReadOnlyList<SeasonPassEventStepData> SeasonPassEventSteps => _eventSteps;
    public IReadOnlyList<SeasonPassEventStepData> LoopingEventSteps => _loopingSteps;
    public EventRewardPresentationType RewardPresentationType => _rewardPresentationType;
    public bool UseGlobalEventMultipliers => _useGlobalEventMultipliers;
    public string GameMode => _gameMode;
    public string EventGoal => _eventGoal;
    public string EventSubType => _eventSubType;
    public IReadOnlyList<SeasonPassRewardModifier> BaseRewardModifiers => _eventRewardBaseModifierEntries;
    public string VipPassProductID => _vipPassProductID;
    public int ExtraMaxLives => _extraMaxLives;
    public string PremiumPassUnlockDialogKey => _premiumPassUnlockDialogKey;
    public string RewardClaimDialogKey => _rewardClaimDialogKey;
    public string PurchaseReminderDialogKey => _purchaseReminderDialogKey;
    public string SeasonCollectionConversionDialogKey => _seasonCollectionConversionDialogKey;
    public SeasonPassThemeOption SeasonPassTheme => _seasonPassTheme;

    private bool HasMonthlyWindow => !string.IsNullOrEmpty(_startingDate) && !string.IsNullOrEmpty(_startingTimeUTC);

    public override string GetEventDataTypeFromChild() => nameof(SeasonPassEventScriptableObject);

    /// <summary>The premium pass dialog and the reward claim dialog (a keyed dialog or the event reward dialog) must exist, beside the base keys.</summary>
    public override bool RemoteConfigIsValid(IEventPresentationKeys? keys) =>
        base.RemoteConfigIsValid(keys) && (keys is null || (keys.HasDialog(_premiumPassUnlockDialogKey)
            && (_rewardClaimDialogKey == EventDialogFactory.RewardDialogPopupKey || keys.HasDialog(_rewardClaimDialogKey))));

    /// <summary>A starting month, time or grace period that does not read, or a pass without a looping step, cannot run.</summary>
    public override IEnumerable<string> RunProblems()
    {
        if (!string.IsNullOrEmpty(_startingDate) && !TryParseExact(_startingDate, STARTING_DATE_FORMAT, out _))
            yield return "its starting month \"" + _startingDate + "\" does not read as " + STARTING_DATE_FORMAT + " (field _startingDate)";
        if (!string.IsNullOrEmpty(_startingTimeUTC) && !TryParseExact(_startingTimeUTC, STARTING_TIME_FORMAT, out _))
            yield return "its starting time \"" + _startingTimeUTC + "\" does not read as " + STARTING_TIME_FORMAT + " (field _startingTimeUTC)";
        if (!TimeSpan.TryParse(_autoExpireTime, Culture, out var grace) || grace < TimeSpan.Zero)
            yield return "its auto-expire time \"" + _autoExpireTime + "\" is not a time span (field _autoExpireTime)";
        if (_eventSteps.Count > 0 && _loopingSteps.Count == 0)
            yield return "it has no looping step (field _loopingSteps)";
        foreach (var problem in base.RunProblems())
            yield return problem;
    }

    public override string? ValidateChildItems()
    {
        if (_eventSteps.Count == 0)
            return "This event has no steps!";
        var messages = _eventSteps.Select(static (step, i) => step.Validate(i.ToString(CultureInfo.InvariantCulture), null)).Where(static m => !string.IsNullOrEmpty(m)).ToList();
        return messages.Count == 0 ? null : "\nEvent steps:" + string.Join("\n", messages);
    }

    public override string TabulateEventRewards() =>
        _eventSteps.Count == 0 ? "This event has no steps!" : "Goal:\n" + _eventSteps.Sum(static s => s.StepGoal) + " " + _eventGoal + "\n\n[REWARDS]\nStandard Rewards:"
            + Sums(_eventSteps.SelectMany(static s => s.StepRewards)) + "\n\nVIP Rewards:" + Sums(_eventSteps.SelectMany(static s => s.VipStepRewards))
            + "\n\n[LOOPING REWARDS]\nStandard Rewards:" + Sums(_loopingSteps.SelectMany(static s => s.StepRewards))
            + "\n\nVIP Rewards:" + Sums(_loopingSteps.SelectMany(static s => s.VipStepRewards));

    private static string Sums(IEnumerable<EventRewardParameter> rewards) =>
        string.Concat(rewards.GroupBy(static r => r.EventReward).Select(static g => "\n" + g.Key + ": " + g.Sum(static r => r.RewardQuantity)));

    /// <summary>The 1st of the starting month (or, repeating, of the current month once it is past) at the starting time, to one second
    /// before the same moment a calendar month later; without a starting month, the base window.</summary>
    public override DateTime GetCurrentStartTime(DateTime now)
    {
        if (!HasMonthlyWindow || !TryParseExact(_startingDate, STARTING_DATE_FORMAT, out var month) || !TryParseExact(_startingTimeUTC, STARTING_TIME_FORMAT, out var time))
            return base.GetCurrentStartTime(now);
        var first = new DateTime(month.Year, month.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        if (_repeatMonthlyIndefinitely && now > first)
            first = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        return first.Add(new TimeSpan(time.Hour, time.Minute, time.Second));
    }

    public override DateTime GetCurrentEndTime(DateTime now) =>
        HasMonthlyWindow && TryParseExact(_startingDate, STARTING_DATE_FORMAT, out _) && TryParseExact(_startingTimeUTC, STARTING_TIME_FORMAT, out _)
            ? GetCurrentStartTime(now).AddMonths(1).AddSeconds(-1)
            : base.GetCurrentEndTime(now);

    public TimeSpan GetAutoExpireTime() => TimeSpan.TryParse(_autoExpireTime, Culture, out var grace) ? grace : TimeSpan.FromDays(5);

    /// <summary>The first two steps whose premium rewards hold an idle skin, then the last step.</summary>
    public List<int> PurchaseVipReminderMilestones()
    {
        var milestones = _eventSteps.Select(static (step, i) => (step, i)).Where(static p => p.step.HasVipDecoration).Select(static p => p.i).Take(2).ToList();
        milestones.Add(GetFinalStepIndex());
        return milestones;
    }

    /// <summary>The progress multiplier of a level's difficulty key (any letter case); 1 for an empty or unknown key.</summary>
    public int GetDifficultyModifier(string? difficultyKey)
    {
        if (string.IsNullOrEmpty(difficultyKey))
            return 1;
        return _eventRewardBaseModifierEntries.FirstOrDefault(m => string.Equals(m.ModifierKey, difficultyKey, StringComparison.OrdinalIgnoreCase))?.ModifierValue ?? 1;
    }

    private static bool TryParseExact(string text, string format, out DateTime value) =>
        DateTime.TryParseExact(text, format, Culture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out value);
}
