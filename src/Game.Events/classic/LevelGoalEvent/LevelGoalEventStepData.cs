using Newtonsoft.Json;

namespace Common;

/// <summary>A step of a level-goal event: how many of the goal it takes, and the product that sells it ("FREE" for a free step).</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LevelGoalEventStepData : BaseEventStepData
{
    public const string FREE_PRODUCT = "FREE";

    [JsonProperty("_stepGoal")]
    private int _stepGoal = 1;

    public override int? GoalAmount => _stepGoal;

    [JsonProperty]
    public string ProductID = FREE_PRODUCT;

    public int StepGoal
    {
        get => _stepGoal;
        set => _stepGoal = value;
    }

    public override bool IsFreeReward => ProductID == FREE_PRODUCT;

    public override string? Validate(string childIndex, object[]? optionalData) =>
        _stepGoal < 1 ? "\nThe step at index [" + childIndex + "] has a goal below 1!" : base.Validate(childIndex, optionalData);
}
