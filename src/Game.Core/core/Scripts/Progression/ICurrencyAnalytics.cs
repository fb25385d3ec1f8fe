namespace Common;

/// <summary>The economy's earn and spend reports of the progression store, served by the analytics hub, which registers itself
/// in the runtime's singletons while it exists.</summary>
public interface ICurrencyAnalytics
{
    void SendEarnVirtualCurrency(VirtualCurrencyEvent e);

    void SendSpendVirtualCurrency(VirtualCurrencyEvent e);

    /// <summary>The analytics name of a type text.</summary>
    string GetAnalyticNameFromType(string type);
}
