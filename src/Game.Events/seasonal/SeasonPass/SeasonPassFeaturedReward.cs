namespace Events2;

/// <summary>A reward the premium pass screens advertise.</summary>
public sealed class SeasonPassFeaturedReward
{
    public bool IsExclusive;
    public Reward? Reward;
}
