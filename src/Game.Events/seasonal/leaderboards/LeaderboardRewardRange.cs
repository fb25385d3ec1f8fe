namespace Events2;

/// <summary>One reward tier: a range of ranks with its name and rewards (<see cref="Reward"/> for configurations that predate the list).</summary>
public sealed class LeaderboardRewardRange
{
    public string TierName = "";
    public Reward? Reward;
    public List<Reward> Rewards = [];
    public RankRange? Range;
}
