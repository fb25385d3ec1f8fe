namespace Common;

/// <summary>The event framework's record of a reward: its kind and quantity; a new one is one coin.</summary>
public sealed class EventRewardParameter
{
    public EventRewardType EventReward = EventRewardType.Coins;
    public int RewardQuantity = 1;

    public EventRewardParameter()
    {
    }

    public EventRewardParameter(EventRewardType eventReward, int rewardQuantity)
    {
        EventReward = eventReward;
        RewardQuantity = rewardQuantity;
    }
}
