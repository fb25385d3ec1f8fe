namespace Common;

/// <summary>Goods chosen when a purchase starts (a promotion's rewards), owned by the payout system named <see cref="System"/>.</summary>
public sealed class DynamicPayoutData
{
    public string System = "";
    public string Source = "";
    public bool PaidOut;
    public List<Reward> Rewards = [];
}
