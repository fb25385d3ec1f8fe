namespace Collection;

/// <summary>Copies of a reward obtained through one kind of source.</summary>
public sealed class RewardPurchaseCount
{
    public string Source = "UNKNOWN";
    public int Count;
}
