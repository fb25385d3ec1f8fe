using Newtonsoft.Json;

namespace Common;

/// <summary>One step of an event definition: the rewards it grants and the chest they are shown in.</summary>
public abstract class BaseEventStepData
{
    [JsonProperty("_stepRewards")]
    private List<EventRewardParameter> _stepRewards = [];

    [JsonProperty("_chestType")]
    private ChestRewardType _chestType = ChestRewardType.None;

    [JsonIgnore]
    public List<EventRewardParameter> StepRewards
    {
        get => _stepRewards;
        set => _stepRewards = value ?? [];
    }

    [JsonIgnore]
    public ChestRewardType ChestType => _chestType;

    /// <summary>The rewards are free, not bought; decides the grant source "event" or "store".</summary>
    public abstract bool IsFreeReward { get; }

    /// <summary>The count the step's goal asks for, for the kinds whose steps count one; none otherwise.</summary>
    [JsonIgnore]
    public virtual int? GoalAmount => null;

    public virtual string? Validate(string childIndex, object[]? optionalData) =>
        _stepRewards.Count == 0 ? "\nThe reward at index [" + childIndex + "] has no rewards!" : null;
}
