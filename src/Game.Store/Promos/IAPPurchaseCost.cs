namespace Common;

/// <summary>A price paid as a store product; the product's purchase grants the promotion's goods.</summary>
public sealed class IAPPurchaseCost : PurchaseCost
{
    public string ProductID = "";

    public override bool CanAfford() => true;

    /// <summary>Products are bought through the store with the promotion's goods as their dynamic payout, not here.</summary>
    public override Task<Result> TryPurchase(string analyticsSource, string analyticsSubsource, string analyticsDetails) => Task.FromResult(Result.Failure);
}
