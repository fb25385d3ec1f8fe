/*
 * Overrides several of the platform's send methods so that each call becomes a list entry, in call
 * order, for tests to assert on. Earn and spend reports share one list, and both go through the
 * Event helper, which packs their loose arguments into a VirtualCurrencyEvent. Nothing is merged
 * or cleared, so a report sent twice shows up twice.
 */
using Common;

namespace Game.Tests.Core.Support;

/// <summary>A provider that keeps the economy's currency events, the A/B test reports and the live events' milestone and
/// completion reports it receives.</summary>
public sealed class RecordingAnalytics : AnalyticsPlatform
{
    /// <summary>
    /// One list preserves the order between earning and spending. The amount is stored as received,
    /// so read the direction from Kind, which is "earn" or "spend".
    /// </summary>
    public List<(string Kind, VirtualCurrencyEvent Event)> Events { get; } = [];

    public List<(string Name, string Group)> AbTests { get; } = [];

    public List<(string EventId, string Milestone)> EventMilestones { get; } = [];

    public List<string> EventCompletions { get; } = [];

    public override void SendEventEventMilestoneComplete(string source, string subsource) => EventMilestones.Add((source, subsource));

    public override void SendEventEventComplete(string source) => EventCompletions.Add(source);

    public override void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        Events.Add(("earn", Event(currencyName, source, subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId)));

    public override void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        Events.Add(("spend", Event(currencyName, source, subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId)));

    public override void SendAbTestInfo(string testName, string testGroup) => AbTests.Add((testName, testGroup));

    /// <summary>
    /// Five values go to the constructor and six to the initializer. Many are neighbouring strings,
    /// so swapping two would still compile; keep the order the same here and in both callers.
    /// </summary>
    private static VirtualCurrencyEvent Event(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        new(currencyName, source, subsource, amount, balance)
        {
            ItemType = itemType, ItemSubtype = itemSubtype, ItemName = itemName, ItemCount = itemCount, Details = details, TransactionId = transactionId,
        };
}
