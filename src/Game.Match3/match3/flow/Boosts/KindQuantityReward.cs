namespace Match3;

/// <summary>A number of one kind of a counted item (a boost, a powerup); the kind's number 0 is none. Two such rewards are the
/// same, and combine, only when their kinds are.</summary>
public abstract class KindQuantityReward<TKind> : QuantityReward where TKind : struct, Enum
{
    public abstract TKind GetKind();

    /// <summary>The event record's reward type of a kind other than none.</summary>
    protected abstract EventRewardType EventRewardOf(TKind kind);

    public override EventRewardParameter GetEventRewardParameter()
    {
        var parameter = new EventRewardParameter { RewardQuantity = Quantity };
        if (!IsNone(GetKind()))
            parameter.EventReward = EventRewardOf(GetKind());
        return parameter;
    }

    public override bool SameAsInternal(Reward other) => base.SameAsInternal(other) && SameKind(other);

    public override bool CanCombineWith(Reward other) => base.CanCombineWith(other) && SameKind(other);

    private bool SameKind(Reward other) => other is KindQuantityReward<TKind> same && EqualityComparer<TKind>.Default.Equals(same.GetKind(), GetKind());

    private static bool IsNone(TKind kind) => EqualityComparer<TKind>.Default.Equals(kind, default);
}
