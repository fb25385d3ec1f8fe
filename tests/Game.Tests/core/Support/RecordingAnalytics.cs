using Common;

namespace Game.Tests.Core.Support;

public sealed class RecordingAnalytics : IEconomyAnalyticsProvider
{
    public List<(string Kind, VirtualCurrencyEvent Event)> Events { get; } = [];

    public void SendEarnVirtualCurrency(VirtualCurrencyEvent earned) => Events.Add(("earn", earned));

    public void SendSpendVirtualCurrency(VirtualCurrencyEvent spent) => Events.Add(("spend", spent));
}
