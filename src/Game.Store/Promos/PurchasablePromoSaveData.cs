namespace Common;

/// <summary>The record of a promotion that can be bought.</summary>
public class PurchasablePromoSaveData : PromoSaveData
{
    public bool Purchased;

    public override string ToString() => "Purchased: " + Purchased;
}
