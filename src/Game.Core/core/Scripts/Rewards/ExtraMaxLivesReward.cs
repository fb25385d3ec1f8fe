namespace Common;

/// <summary>Shown and reported only: the season-pass events that offer it raise the lives cap themselves while they run.</summary>
public sealed class ExtraMaxLivesReward : QuantityReward
{
    public const string REWARD_TYPE = "ExtraMaxLivesReward";

    public override string GetRewardType() => REWARD_TYPE;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.ExtraMaxLives, Quantity);

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
    }
}
