using Engine.Logging;

namespace Common;

/// <summary>The analytics hub: logs each event once and forwards it to every registered provider in registration order.</summary>
public class AnalyticsManager : MonoBehaviourSingleton<AnalyticsManager>
{
    private readonly List<IAnalyticsProvider> _providers = [];

    /// <summary>Maps a type or key text to its analytics name; without one the text itself is the name.</summary>
    public Func<string, string>? ContextResolver { get; set; }

    public void AddProvider(IAnalyticsProvider provider) => _providers.Add(provider);

    public string GetAnalyticNameFromType(string type) => ContextResolver?.Invoke(type) ?? type;

    public void SendEarnVirtualCurrency(VirtualCurrencyEvent earned)
    {
        Log.Debug("AnalyticsManager SendEarnVirtualCurrency");
        foreach (var provider in _providers)
            provider.SendEarnVirtualCurrency(earned);
    }

    public void SendSpendVirtualCurrency(VirtualCurrencyEvent spent)
    {
        Log.Debug("AnalyticsManager SendSpendVirtualCurrency");
        foreach (var provider in _providers)
            provider.SendSpendVirtualCurrency(spent);
    }

    public void SendAbTestInfo(string test_name, string test_group)
    {
        Log.Debug("AnalyticsManager SendAbTestInfo");
        foreach (var provider in _providers)
            provider.SendAbTestInfo(test_name, test_group);
    }
}
