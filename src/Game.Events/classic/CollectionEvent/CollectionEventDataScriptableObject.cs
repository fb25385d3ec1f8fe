/*
 * Holds the settings a collection event is read from as JSON and hands them out read-only to its
 * organizer and runtime event. Serialization is opt-in, so a setting needs its JsonProperty mark
 * to be read, and renaming such a field changes its JSON key. The ordered step list drives
 * progress, validation and the reward summary alike.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of a collection event: one level goal collected over many levels into a ladder of steps, each with its
/// own goal and rewards, the goal counted with a factor by the level's difficulty; optionally followed by a leaderboard mode.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CollectionEventDataScriptableObject : BaseEventDataScriptableObject
{
    [JsonProperty] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
    [JsonProperty] private bool _automaticallyGiveRewards = true;
    [JsonProperty] private bool _repeatOpensDialogAutomaticallyAtStart = false;
    [JsonProperty] private bool _useGlobalEventMultipliers = true;
    [JsonProperty] private EventGameModeTypes _gameMode = EventGameModeTypes.Match3;
    [JsonProperty] private string _eventGoal = "";
    [JsonProperty] private string _eventSubType = "";
    /// <summary>
    /// The organizer takes the first entry whose key matches the level's difficulty, ignoring case,
    /// and uses factor 1 when none does. With these defaults, 4 items on a DIFFICULT level are
    /// worth 4 * 3 = 12, or 24 under the x2 multiplier.
    /// </summary>
    [JsonProperty]
    private List<EventRewardBaseModifierEntry> _eventRewardBaseModifierEntries =
        [new("NONE", 1), new("EASY", 1), new("MEDIUM", 2), new("DIFFICULT", 3), new("BONUS", 1)];
    [JsonProperty] private int _flyingItemActiveLimit = 6;
    /// <summary>
    /// Empty means the event has no leaderboard mode and ends with its steps.
    /// </summary>
    [JsonProperty] private string _leaderboardModeEventId = "";
    [JsonProperty] private List<CollectionEventStepData> _eventSteps = [];

    public EventRewardPresentationType RewardPresentationType => _rewardPresentationType;
    public bool AutomaticallyGiveRewards => _automaticallyGiveRewards;
    public bool RepeatOpensDialogAutomaticallyAtStart => _repeatOpensDialogAutomaticallyAtStart;
    public bool UseGlobalEventMultipliers => _useGlobalEventMultipliers;
    public EventGameModeTypes GameMode => _gameMode;
    public string EventGoal => _eventGoal;
    public string EventSubType => _eventSubType;
    public IReadOnlyList<EventRewardBaseModifierEntry> BaseRewardModifiers => _eventRewardBaseModifierEntries;

    /// <summary>How many goal items may fly to the icon at once; at least 1.</summary>
    public int FlyingItemActiveLimit => Math.Max(1, _flyingItemActiveLimit);
    public string LeaderboardModeEventId => _leaderboardModeEventId;
    public IReadOnlyList<CollectionEventStepData> CollectionEventSteps => _eventSteps;

    public override IReadOnlyList<BaseEventStepData> BaseEventSteps => _eventSteps;

    public override string GetEventDataTypeFromChild() => nameof(CollectionEventDataScriptableObject);

    /// <summary>
    /// Null means valid. Otherwise the result joins the steps' messages, one per line under a
    /// single heading, each step being validated under its zero-based index.
    /// </summary>
    public override string? ValidateChildItems()
    {
        if (_eventSteps.Count == 0)
            return "This event has no steps!";
        var messages = new StringBuilder();
        for (var i = 0; i < _eventSteps.Count; i++)
            if (_eventSteps[i].Validate(i.ToString(CultureInfo.InvariantCulture), null) is { Length: > 0 } message)
                messages.Append(messages.Length == 0 ? "\nEvent steps:" : "\n").Append(message);
        return messages.Length == 0 ? null : messages.ToString();
    }

    public override string TabulateEventRewards()
    {
        if (_eventSteps.Count == 0)
            return "This event has no steps!";
        // The goals are per step, not cumulative, so their sum is the whole run's need: steps of
        // 10 and 20 give 30.
        var text = new StringBuilder("Goal:\n").Append(_eventSteps.Sum(static s => s.StepGoal)).Append(' ').Append(_eventGoal).Append("\n\nRewards:");
        // Quantities are summed per reward type across the steps, and types appear in the order
        // the steps first grant them.
        foreach (var kind in _eventSteps.SelectMany(static s => s.StepRewards).GroupBy(static r => r.EventReward))
            text.Append('\n').Append(kind.Key).Append(": ").Append(kind.Sum(static r => r.RewardQuantity));
        return text.ToString();
    }
}
