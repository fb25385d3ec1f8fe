namespace Common;

/// <summary>The price of a promotion: an amount of a soft currency or a store product.</summary>
public abstract class PurchaseCost
{
    public enum Result
    {
        Success = 0,
        Failure = 1,
    }

    public abstract bool CanAfford();

    public abstract Task<Result> TryPurchase(string analyticsSource, string analyticsSubsource, string analyticsDetails);

    public async Task TryPurchase(string analyticsSource, string analyticsSubsource, string analyticsDetails, Action? onSuccess, Action? onFailure)
    {
        if (await TryPurchase(analyticsSource, analyticsSubsource, analyticsDetails) == Result.Success)
            onSuccess?.Invoke();
        else
            onFailure?.Invoke();
    }
}
