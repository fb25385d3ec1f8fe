namespace Events2;

/// <summary>One milestone of the pass's ladder: the won levels it needs and its free and paid rewards.</summary>
public sealed class SeasonPassMilestone
{
    public int Goal = 1;
    public Reward? FreeReward;
    public Reward? PaidReward;
}
