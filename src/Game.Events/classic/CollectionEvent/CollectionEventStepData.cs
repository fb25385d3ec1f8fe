using Newtonsoft.Json;

namespace Common;

/// <summary>A step of a collection event: how much of the goal this step alone takes, and its rewards (always free).</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CollectionEventStepData : BaseEventStepData
{
    [JsonProperty("_stepGoal")]
    private int _stepGoal;

    public override int? GoalAmount => _stepGoal;

    public CollectionEventStepData()
    {
    }

    public CollectionEventStepData(int stepGoal, List<EventRewardParameter> rewards)
    {
        _stepGoal = stepGoal;
        StepRewards = rewards;
    }

    public int StepGoal => _stepGoal;

    public override bool IsFreeReward => true;
}
