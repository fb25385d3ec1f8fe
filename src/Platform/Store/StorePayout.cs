namespace Platform.Store;

/// <summary>One entry of a product's payout list in the store catalogue: kind (other 0, currency 1, item 2, resource 3),
/// the subtype naming the goods, the quantity (an amount, or minutes for unlimited goods) and free data.</summary>
public sealed record StorePayout(int Kind, string Subtype, double Quantity, string Data = "")
{
    public const int KindOther = 0;
    public const int KindCurrency = 1;
    public const int KindItem = 2;
    public const int KindResource = 3;
}
