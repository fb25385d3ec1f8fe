namespace Common;

/// <summary>An analytics provider as the framework's events reach it.</summary>
public interface IAnalyticsProvider
{
    void SendEarnVirtualCurrency(VirtualCurrencyEvent earned);

    void SendSpendVirtualCurrency(VirtualCurrencyEvent spent);

    void SendAbTestInfo(string test_name, string test_group);
}
