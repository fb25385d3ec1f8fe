namespace Common;

/// <summary>An analytics provider that takes the economy's earn and spend events.</summary>
public interface IEconomyAnalyticsProvider
{
    void SendEarnVirtualCurrency(VirtualCurrencyEvent earned);

    void SendSpendVirtualCurrency(VirtualCurrencyEvent spent);
}
