namespace Common;

/// <summary>The offerwall service: records an offer the player completed in the wall, and reports what a currency earned since the
/// last request.</summary>
public interface IOfferwallService
{
    Task<bool> CompleteOfferAsync(string currency, int amount);

    Task<(int Amount, string TransactionId)?> RequestCurrencyAsync(string currency);
}
