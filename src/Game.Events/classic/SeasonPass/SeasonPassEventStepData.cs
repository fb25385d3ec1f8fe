using Newtonsoft.Json;

namespace Common;

/// <summary>A season pass step: the progress it needs (its own, not counted from the start), its free rewards and its premium
/// rewards. A looping step uses the same record, its free rewards being the looping prize.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SeasonPassEventStepData : BaseEventStepData
{
    [JsonProperty("_vipStepRewards")] private List<EventRewardParameter> _vipStepRewards = [];
    [JsonProperty("_vipChestType")] private ChestRewardType _vipChestType = ChestRewardType.None;
    [JsonProperty("_stepGoal")] private int _stepGoal = 1;

    public override int? GoalAmount => _stepGoal;

    public int StepGoal
    {
        get => _stepGoal;
        set => _stepGoal = value;
    }

    public ChestRewardType VIPChestType => _vipChestType;

    public List<EventRewardParameter> VipStepRewards
    {
        get => _vipStepRewards;
        set => _vipStepRewards = value ?? [];
    }

    public override bool IsFreeReward => true;

    public bool HasVipDecoration => _vipStepRewards.Any(static r => r.EventReward == EventRewardType.IdleSkin);

    public override string? Validate(string childIndex, object[]? optionalData)
    {
        var message = base.Validate(childIndex, optionalData) ?? "";
        if (_vipStepRewards.Count == 0)
            message += "\nThe paid reward at index [" + childIndex + "] has no rewards!";
        return message.Length == 0 ? null : message;
    }
}
