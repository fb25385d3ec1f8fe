using Newtonsoft.Json;

namespace Common;

/// <summary>A step reached by counting: how many it takes on its own (watched ads, referred days...), and its free rewards.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CountedStepData : BaseEventStepData
{
    [JsonProperty("_stepGoal")]
    private int _stepGoal = 1;

    public override int? GoalAmount => _stepGoal;

    public int StepGoal
    {
        get => _stepGoal;
        set => _stepGoal = value;
    }

    public override bool IsFreeReward => true;
}
