/*
 * Keeps analytics calls in memory for tests to inspect. Earned and spent currency share one list,
 * told apart by Kind, so their relative order survives; A/B test reports have their own.
 */
using Common;

namespace Game.Tests.Core.Support;

public sealed class RecordingAnalytics : IAnalyticsProvider
{
    public List<(string Kind, VirtualCurrencyEvent Event)> Events { get; } = [];

    public void SendEarnVirtualCurrency(VirtualCurrencyEvent earned) => Events.Add(("earn", earned));

    public void SendSpendVirtualCurrency(VirtualCurrencyEvent spent) => Events.Add(("spend", spent));

    public List<(string Name, string Group)> AbTests { get; } = [];

    public void SendAbTestInfo(string test_name, string test_group) => AbTests.Add((test_name, test_group));
}
