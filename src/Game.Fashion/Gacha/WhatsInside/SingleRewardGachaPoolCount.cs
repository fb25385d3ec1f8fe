namespace Gacha;

/// <summary>A single reward of one kind; pools of the same reward kind in a slot add up.</summary>
public sealed class SingleRewardGachaPoolCount(SingleRewardPrizePool pool, double weight) : GachaPoolCount(pool, weight)
{
    public Reward? Reward { get; } = pool.Reward;

    public override bool ShouldCombine(GachaPrizePool other) =>
        other is SingleRewardPrizePool { Reward: { } reward } && reward.GetRewardType() == Reward?.GetRewardType();

    public override void Combine(GachaPoolWeight other) => Weight += other.Weight;

    public override string GetDisplayName() => Reward is null ? "" : DisplayNameOf(Reward);

    /// <summary>The game's display name of the reward; without one, the reward's own name.</summary>
    public static string DisplayNameOf(Reward reward) =>
        RewardDisplayNamesManager.Existing?.GetDisplayName(reward) is { } name && name != "Unknown" ? name : reward.GetName().ToUpperInvariant();
}
