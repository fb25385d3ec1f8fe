namespace Common;

/// <summary>One step's record in an event's save: whether its rewards were granted. Families add their progress counters.</summary>
public class BaseEventStepSaveData : IEquatable<BaseEventStepSaveData>
{
    public bool StepRewardGiven;

    public virtual bool Equals(BaseEventStepSaveData? other) => other is not null && StepRewardGiven == other.StepRewardGiven;

    public override bool Equals(object? obj) => obj is BaseEventStepSaveData other && Equals(other);

    public override int GetHashCode() => StepRewardGiven.GetHashCode();

    public static bool operator ==(BaseEventStepSaveData? left, BaseEventStepSaveData? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(BaseEventStepSaveData? left, BaseEventStepSaveData? right) => !(left == right);
}
