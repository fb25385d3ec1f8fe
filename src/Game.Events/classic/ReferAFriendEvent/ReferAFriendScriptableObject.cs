/*
 * Holds the event's definition as read from JSON: opt-in serialization fills only the fields
 * marked JsonProperty, and properties expose them read-only. Validation and the reward table both
 * turn the same step list into text through StepRewardSummary.
 */
using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of a refer-a-friend event: steps whose rewards are given a whole day after the player referred a friend.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ReferAFriendScriptableObject : BaseEventDataScriptableObject
{
    [JsonProperty] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
    [JsonProperty] private string _eventGoal = "";
    [JsonProperty] private List<CountedStepData> _eventSteps = [];

    public override IReadOnlyList<BaseEventStepData> BaseEventSteps => _eventSteps;

    public IReadOnlyList<CountedStepData> CollectionEventSteps => _eventSteps;

    public EventRewardPresentationType RewardPresentationType => _rewardPresentationType;

    public string EventGoal => _eventGoal;

    public override void OnLoaded()
    {
        PlaceIconByDefault(EventDialogFactory.IconLocation.PROGRESSBAR, 0);
        base.OnLoaded();
    }

    /// <summary>
    /// An empty step list gets its own message, as there is then no step to check.
    /// </summary>
    public override string? ValidateChildItems() => _eventSteps.Count == 0 ? StepRewardSummary.NoSteps : StepRewardSummary.StepMessages(_eventSteps);

    public override string GetEventDataTypeFromChild() => nameof(ReferAFriendScriptableObject);

    /// <summary>
    /// The cast to long matters because Sum over int throws on overflow; two goals of 2,000,000,000
    /// add up to 4,000,000,000 here.
    /// </summary>
    public override string TabulateEventRewards() => StepRewardSummary.GoalAndRewards(_eventSteps, _eventSteps.Sum(static s => (long)s.StepGoal), _eventGoal);
}
