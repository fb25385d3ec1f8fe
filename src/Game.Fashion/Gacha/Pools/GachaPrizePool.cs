namespace Gacha;

/// <summary>What a slot draws from. <c>includeAllOptions</c> is false for a normal roll and true when every item of the box
/// counts (listing the box, rerolling a slot out of content).</summary>
public abstract class GachaPrizePool
{
    public abstract int GetAvailableCount(GachaBox box, bool includeAllOptions);

    public abstract Reward? ChooseReward(GachaBox box, bool includeAllOptions);

    public abstract List<Reward> GetAllRewards(GachaBox box, bool includeAllOptions);
}
