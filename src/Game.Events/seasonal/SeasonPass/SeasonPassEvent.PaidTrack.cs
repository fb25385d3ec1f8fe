namespace Events2;

public sealed partial class SeasonPassEvent
{
    /// <summary>How much of the reward's kind the whole paid track holds, chests' contents included; claims do not matter.</summary>
    public int GetPaidTrackQuantityRewardTotal(QuantityReward paidReward) => PaidTrackQuantityTotal(_config?.Milestones ?? [], paidReward);

    /// <summary>The rewards the premium screens show in their row of three or four: the featured ones when there are three
    /// or four, else the featured ones followed by the paid track's, cut to four, or three when only three exist.</summary>
    public IReadOnlyList<Reward> GetAdvertisedPaidRewards()
    {
        var featured = (_config?.FeaturedRewards ?? []).Select(static f => f.Reward).OfType<Reward>().ToList();
        if (featured.Count is 3 or 4)
            return featured;
        var pool = featured.Concat((_config?.Milestones ?? []).Select(static m => m.PaidReward).OfType<Reward>()).ToList();
        return pool.Count >= 4 ? pool[..4] : pool.Count == 3 ? pool : [];
    }

    public static int PaidTrackQuantityTotal(IEnumerable<SeasonPassMilestone> milestones, QuantityReward kind)
    {
        var type = kind.GetRewardType();
        return milestones.Sum(m => m.PaidReward switch
        {
            QuantityReward quantity when quantity.GetRewardType() == type => quantity.Quantity,
            ChestReward chest => chest.GetRewards().OfType<QuantityReward>().Where(r => r.GetRewardType() == type).Sum(static r => r.Quantity),
            _ => 0,
        });
    }
}
