namespace Common;

/// <summary>The queue of offerwall rewards, oldest first, kept under "OFFERWALL_CURRENCY_INFO"; entries of a currency the game
/// cannot give are set aside so that later ones are still paid.</summary>
public sealed class CurrencyRewardData
{
    public List<CurrencyRewardInfo> RewardList = [];
    public List<CurrencyRewardInfo> SetAside = [];
}
