using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of a level-goal event: a goal counted from won levels of one game mode (levels completed, gems of a
/// colour, powerups made...) over ordered steps with rewards.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LevelGoalEventDataScriptableObject : BaseEventDataScriptableObject
{
    [JsonProperty] private List<LevelGoalEventStepData> _eventSteps = [];
    [JsonProperty] private string _eventGoal = nameof(DefaultEventGoalTypes.CompleteLevels);
    [JsonProperty] private string _eventSubType = nameof(DefaultEventGoalSubTypes.Event1);
    [JsonProperty] private string _gameMode = nameof(EventGameModeTypes.Match3);
    [JsonProperty] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
    [JsonProperty] private bool _opensDialogAutomaticallyAtStart = false;
    [JsonProperty] private int _flyingItemActiveLimit = 5;

    public override IReadOnlyList<BaseEventStepData> BaseEventSteps => _eventSteps;

    public IReadOnlyList<LevelGoalEventStepData> EventSteps => _eventSteps;

    public string EventGoal => _eventGoal;

    public string EventSubType => _eventSubType;

    public string GameMode => _gameMode;

    public EventRewardPresentationType RewardPresentation => _rewardPresentationType;

    public bool OpensDialogAutomaticallyAtStart => _opensDialogAutomaticallyAtStart;

    /// <summary>How many flying items may be in the air at once; at least 1.</summary>
    public int FlyingItemActiveLimit => Math.Max(1, _flyingItemActiveLimit);

    public override string GetEventDataTypeFromChild() => nameof(LevelGoalEventDataScriptableObject);

    public override string? ValidateChildItems()
    {
        var messages = string.Concat(_eventSteps.Select(static (step, i) => step.Validate(i.ToString(System.Globalization.CultureInfo.InvariantCulture), null)));
        return messages.Length == 0 ? null : messages;
    }

    public override string TabulateEventRewards() =>
        string.Join("\n", _eventSteps.Select(static (step, i) => i + ": " + step.StepGoal + " -> " + string.Join(", ", step.StepRewards.Select(static r => r.RewardQuantity + " " + r.EventReward))));
}
