/*
 * Checks how each hub operation is translated into the in-house event, by reading the dispatcher's
 * queue without letting a frame send it. A table pairs operations with the exact text of the
 * events they should produce, and Content renders an event without the fields that all of them
 * share. Separate tests cover those shared fields, the cutting of long texts and loading events
 * raised before the handler exists. xUnit makes a new instance for each case, so each one starts
 * with its own client, stub and data folder.
 */
using Common;
using Common.TutorialKit;
using Game.Tests.Core.Analytics.Support;

namespace Game.Tests.Core.Analytics;

public sealed class InHouseEventTests : IAsyncLifetime
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-inhouse-events-" + Guid.NewGuid().ToString("N"));
    private StubAnalyticsService _stub = null!;
    private InHouseClient _game = null!;

    public Task InitializeAsync()
    {
        _stub = new StubAnalyticsService();
        _game = new InHouseClient(_dataFolder, _stub.Address, "stub-key-0123456789abcdef0123456789");
        return Task.CompletedTask;
    }

    /// <summary>
    /// The client goes first, so that it no longer uses the stub or the folder when they are
    /// removed. The "-early" folder exists only after the loading test, hence the filter.
    /// </summary>
    public async Task DisposeAsync()
    {
        _game.Dispose();
        await _stub.DisposeAsync();
        foreach (var folder in new[] { _dataFolder, _dataFolder + "-early" }.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each row holds a description, the call and the expected events in order; an empty array
    /// means that nothing may be queued. Amounts are split into a base and a power of ten: 500
    /// becomes 5 and 2, and a balance of 0 becomes 0 and 1. Tutorial steps are passed from zero and
    /// reported from one, so 0 becomes step=1. An empty source turns into mainGame for the ad, but
    /// stays empty for the promo.
    /// </summary>
    public static TheoryData<string, Action<AnalyticsManager>, string[]> Sends() => new()
    {
        { "video ad with an empty source", h => h.SendVideoAd_Start("", "rewarded", "sub", "d"), ["action name=Video Ad Start source=mainGame subsource=sub details=d"] },
        { "promo keeps an empty source", h => h.SendPromoEventSeen("", "evt", "d"), ["action name=viewPromo source= subsource=evt details=d"] },
        { "collection without a name", h => h.SendCollectionComplete("", "road"), [] },
        { "collection with a name", h => h.SendCollectionComplete("milestone_3", ""), ["action name=milestone_3 source=mainGame subsource= details="] },
        { "looping milestone is premium", h => h.SendEventSeasonLoopingMilestoneComplete("pass", 2), ["action name=seasonLoopingMilestoneComplete source=pass subsource=2 details=premium"] },
        { "leaderboard as a content summary", h => h.SendLeaderboardEventComplete("event7", "tier2", "15"),
            ["contentSummary contentType=eventLeaderboardReward source=event7 rewardTier=tier2 leaderboardStanding=15 summaryId="] },
        { "ab info and execution are one event", h => { h.SendAbTestInfo("t", "B"); h.SendAbTestExecutionInfo("t", "B"); }, ["abTest testName=t groupName=B", "abTest testName=t groupName=B"] },
        { "tutorial begin counts from one", h => h.SendTutorialEvent("intro", "first", 0, TutorialState.BEGIN), ["tutorial name=intro detailedName=first step=1 direction=True"] },
        { "an advancing tutorial sends nothing", h => h.SendTutorialEvent("intro", "first", 0, TutorialState.ADVANCING), [] },
        { "level start stays out of the in-house service", h => h.SendLevelStart("Match3", 1, 0), [] },
        { "currency split", h => h.SendSpendVirtualCurrency("coins", "", "boost", 500, 0), ["currency amountBase=5 amountExp=2 currencyName=coins direction=False source=mainGame subsource=boost itemType= itemSubtype= itemName= currencyBalanceBase=0 currencyBalanceExp=1 itemCount=0 itemDisplayName= details= transactionId="] },
        { "summary payload then its items", h =>
            {
                // One payload becomes three events: the summary, then one for each item in the
                // order added. The items repeat the tier, source and summaryId s9, which tie them
                // to their summary. The first item gives no rarity and so ends in an empty field.
                var summary = new ContentSummaryItemsPayload("contest", "vote", "tier1", "", "s9");
                summary.AddItem("red", "dress", 1);
                summary.AddItem("blue", "shoes", 2, itemRarity: "rare");
                h.SendContentSummaryEvent(summary);
            },
            ["contentSummary contentType=contest source=vote rewardTier=tier1 leaderboardStanding= summaryId=s9",
             "contentSummaryItems itemName=red itemType=dress itemCount=1 itemLevel=0 rewardTier=tier1 source=vote subsource= summaryId=s9 itemRarity=",
             "contentSummaryItems itemName=blue itemType=shoes itemCount=2 itemLevel=0 rewardTier=tier1 source=vote subsource= summaryId=s9 itemRarity=rare"] },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void Each_operation_becomes_its_in_house_event(string description, Action<AnalyticsManager> send, string[] expected)
    {
        send(_game.Hub);

        // SequenceEqual is used so that a failure can name the row and print the events actually
        // queued.
        Assert.True(expected.SequenceEqual(_game.Dispatcher.GetPendingEvents().Select(Content)), description + ": " +
            string.Join(" | ", _game.Dispatcher.GetPendingEvents().Select(Content)));
    }

    [Fact]
    public void Every_event_carries_the_common_fields_and_the_players_user_data()
    {
        _game.Hub.SendSessionBegin();

        var data = Assert.Single(_game.Dispatcher.GetPendingEvents()).GetEventData();

        // The order of the keys is part of the check, not just their presence.
        Assert.Equal(["uuid", "event", "timestamp", "userId", "level", "levelVersion", "assetVersion", "balanceVersion", "deviceId"], data.Keys);
        Assert.Equal((_game.PlayerId, 1, 0), ((string)data["userId"]!, (int)data["level"]!, (int)data["levelVersion"]!));
        // 36 is the length of a GUID written with its hyphens.
        Assert.Equal(36, ((string)data["uuid"]!).Length);
        // Asking again returns the same dictionary, so an event keeps its uuid and timestamp
        // however often it is read.
        Assert.Same(data, _game.Dispatcher.GetPendingEvents()[0].GetEventData());
    }

    [Fact]
    public void Long_texts_are_cut_with_one_warning()
    {
        // 9000 characters exceed the limit of 8192, so the text is cut to exactly that length and
        // the event is still queued.
        _game.Hub.SendPromoEventSeen("promo", "evt", new string('x', 9000));

        var data = Assert.Single(_game.Dispatcher.GetPendingEvents()).GetEventData();

        Assert.Equal(QuenzaEventBase.DATA_MAX_LENGTH, ((string)data["details"]!).Length);
        Assert.Equal(1, _game.Host.LogSink.Count(Engine.Logging.LogLevel.Warning, "is truncated to keep field size to 8192."));
    }

    [Fact]
    public void Loading_events_wait_for_the_handler_and_go_out_in_order()
    {
        // Not initialized yet, so the first two loading events have no handler to go to and must
        // be held. Initialize releases them ahead of "menu", which is sent afterwards; any other
        // order would show in the list of sources.
        using var early = new InHouseClient(_dataFolder + "-early", _stub.Address, "k", initialize: false);
        QuenzaHandler.SendLoadingEvent("boot");
        QuenzaHandler.BeginLoadingSegment();
        QuenzaHandler.SendLoadingEvent("config");
        early.Initialize();
        QuenzaHandler.SendLoadingEvent("menu");

        Assert.Equal(["boot", "config", "menu"], early.Dispatcher.GetPendingEvents().Select(e => (string)e.GetEventData()["source"]!));
        Assert.Equal("0", early.Dispatcher.GetPendingEvents()[0].GetEventData()["subsource"]);
    }

    /// <summary>
    /// The event name comes first, then the remaining fields as key=value in the order of the
    /// dictionary, so the expected texts also fix the field order. The skipped fields vary by run
    /// or player and have their own test. An empty value leaves nothing after the equals sign.
    /// </summary>
    private static string Content(IQuenzaEvent e)
    {
        var skipped = new HashSet<string> { "uuid", "timestamp", "userId", "level", "levelVersion", "assetVersion", "balanceVersion", "deviceId" };
        var data = e.GetEventData();
        return data["event"] + string.Concat(data.Where(p => !skipped.Contains(p.Key) && p.Key != "event").Select(p => $" {p.Key}={p.Value}"));
    }
}
