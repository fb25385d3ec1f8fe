namespace Events2;

public sealed partial class SeasonPassEvent
{
    /// <summary>How much of the reward's kind the whole paid track holds, chests' contents included; claims do not matter.</summary>
    public int GetPaidTrackQuantityRewardTotal(QuantityReward paidReward) => PaidTrackQuantityTotal(_config?.Milestones ?? [], paidReward);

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
