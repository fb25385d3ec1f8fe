namespace Common;

/// <summary>The event framework's record of a reward: its kind, quantity (minutes for timed kinds) and the names of custom and
/// idle-skin rewards; a new one is one coin. Compared by identity.</summary>
public sealed class EventRewardParameter
{
    public EventRewardType EventReward = EventRewardType.Coins;
    public string CustomReward = "";
    public string IdleBusinessName = "";
    public string IdleDecorationName = "";
    public string IdleSkinName = "";
    public int RewardQuantity = 1;
    public bool ShowFromPromo;
    public bool IsInChest;
    public bool IsChasePrize;

    public EventRewardParameter()
    {
    }

    public EventRewardParameter(EventRewardType eventReward, int rewardQuantity)
    {
        EventReward = eventReward;
        RewardQuantity = rewardQuantity;
    }

    /// <summary>The timed kinds, whose quantity is minutes.</summary>
    public bool RewardTypeIsInfinite() => EventReward is EventRewardType.InfiniteLives or EventRewardType.InfiniteRockets or EventRewardType.InfiniteBombs
        or EventRewardType.InfiniteDiscoBalls or EventRewardType.x2Multiplier;

    /// <summary>Never shown with a count.</summary>
    public bool RewardIsAlwaysSingular() => EventReward == EventRewardType.x2Multiplier;

    public EventRewardParameter Clone() => (EventRewardParameter)MemberwiseClone();

    public string GetIdleSkinNameFormatted() => IdleBusinessName + "_" + IdleDecorationName + "_" + IdleSkinName;
}
