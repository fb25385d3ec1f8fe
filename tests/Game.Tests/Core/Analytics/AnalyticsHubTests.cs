/*
 * Checks that the analytics hub passes each call on to its providers, using two recording
 * platforms in a headless host. The constructor builds the progression handler, the hub and both
 * platforms, then steps the host once; the tests call the hub and compare the text each platform
 * recorded with the expected call. A large table covers the plain operations and their log lines.
 * The remaining tests cover access through interfaces and adapters, skipped sweepstakes entries,
 * the once-per-install store visit, a throwing provider, and the naming of types, scenes and
 * currencies.
 */
using Common;
using Common.TutorialKit;
using Engine.Hosting;
using Engine.Logging;
using Game.Tests.Core.Analytics.Support;
using Game.Tests.Core.Support;

namespace Game.Tests.Core.Analytics;

/// <summary>
/// xUnit builds a new instance for each test case, so each one starts with its own host, empty call
/// lists and its own progression data, and Dispose ends that host afterwards.
/// </summary>
public sealed class AnalyticsHubTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AnalyticsManager _hub;
    /// <summary>
    /// Two providers are needed to show fan-out: the tables compare both lists, and the failure
    /// test makes this one throw while the second must still receive its calls.
    /// </summary>
    private readonly RecordingPlatform _first;
    private readonly RecordingPlatform _second;

    /// <summary>
    /// The platforms are not handed to the hub here; they are components in the same runtime, and
    /// the tests rely on the hub reaching both.
    /// </summary>
    public AnalyticsHubTests()
    {
        // The store visit tests read their flag through ProgressionHandler.Existing, so a handler
        // has to be in the runtime before they run.
        new GameObject(_host.Runtime, "Progression").AddComponent<TestProgressionHandler>();
        _hub = new GameObject(_host.Runtime, "Analytics").AddComponent<AnalyticsManager>();
        _first = new GameObject(_host.Runtime, "First").AddComponent<RecordingPlatform>();
        _second = new GameObject(_host.Runtime, "Second").AddComponent<RecordingPlatform>();
        // One step with all four objects in place, before a test sends anything. Anything logged
        // during it falls before the counts the tests take later.
        _host.Step();
    }

    /// <summary>
    /// Each row holds a label for failure messages, the call to make, the text both platforms must
    /// record, and the log line, or null when no line starting with "Analytics" may appear.
    /// Recorded text shows defaults too: SendLevelContinue("Match3", 7) becomes
    /// "SendLevelContinue(Match3, 7, )", the blank being the omitted offer. Omitted strings show as
    /// blanks, while a missing number shows as "null", as in the outfits row.
    /// </summary>
    public static TheoryData<string, Action<AnalyticsManager>, string, string?> Operations()
    {
        // Payload objects are recorded by type name alone, so the call column proves that the
        // right overload was reached but says nothing about the values inside.
        var attempt = new LevelsAttemptAnalyticPayload();
        // Shared by the earn and spend payload rows. Its values appear in neither expectation, so
        // they can change without touching the table.
        var currency = new CurrencyAnalyticPayload("coins", "src", "sub", "type", 500, 495);
        // Unlike the currency payload, these values matter: the expected log line ends in "for
        // summary7, contest, src", so a change here needs the same change in that row.
        var summary = new ContentSummaryItemsPayload("contest", "src", "tier1", "", "summary7");
        // The hub's method and the provider's call need not share a name or arguments. Stage start
        // and stage complete both arrive as SendEventTutorialStep, told apart by a final true or
        // false, and the season pass flag arrives as "premium" or "free". Log lines are compared
        // letter for letter and can differ from the method name, as in "SendFirstTutorialComplete"
        // for SendFTUEComplete, so copy what the hub writes when adding a row.
        return new TheoryData<string, Action<AnalyticsManager>, string, string?>
        {
            { "tutorial event", h => h.SendTutorialEvent("intro", "desc", 2, TutorialState.BEGIN), "SendTutorialEvent(intro, desc, 2, BEGIN)", "AnalyticsManager SendTutorialEvent" },
            { "stage start", h => h.SendTutorialStageStart("Match3", 4, "intro", 1), "SendEventTutorialStep(Match3, 4, intro, 1, true)", "AnalyticsManager SendTutorialStageStart" },
            { "stage complete", h => h.SendTutorialStageComplete("Match3", 4, "intro", 1), "SendEventTutorialStep(Match3, 4, intro, 1, false)", "AnalyticsManager SendTutorialStageComplete" },
            { "first tutorial", h => h.SendFTUEComplete(), "SendFTUEComplete()", "AnalyticsManager SendFirstTutorialComplete" },
            { "tutorial complete", h => h.SendTutorialComplete("Match3", 4, "intro"), "SendTutorialComplete(Match3, 4, intro)", "AnalyticsManager SendTutorialComplete" },
            { "tutorial skipped", h => h.SendTutorialSkipped("Match3", "intro", 3), "SendTutorialSkipped(Match3, intro, 3)", "AnalyticsMAnager SendTutorialSkipped" },
            { "level complete", h => h.SendLevelComplete("Match3", 7), "SendLevelComplete(Match3, 7)", "AnalyticsManager SendLevelComplete" },
            { "level lost", h => h.SendLevelLost("Match3", 7), "SendLevelLost(Match3, 7)", "AnalyticsManager SendLevelLost" },
            { "level start", h => h.SendLevelStart("Match3", 7, 3), "SendLevelStart(Match3, 7, 3)", "AnalyticsManager SendLevelStart" },
            { "level continue default offer", h => h.SendLevelContinue("Match3", 7), "SendLevelContinue(Match3, 7, )", "AnalyticsManager SendLevelContinue" },
            { "continue dialog", h => h.SendLevelContinueDialogShown("Match3", 7), "SendLevelContinueDialogShown(Match3, 7)", "AnalyticsManager SendLevelContinueDialogShown" },
            { "level retry", h => h.SendLevelRetry("Match3", 7), "SendLevelRetry(Match3, 7)", "AnalyticsManager SendLevelRetry" },
            { "level exit", h => h.SendLevelExit("Match3", 7), "SendLevelExit(Match3, 7)", "AnalyticsManager SendLevelExit" },
            { "earn defaults", h => h.SendEarnVirtualCurrency("coins", "level", "win", 50, 150), "SendEarnVirtualCurrency(coins, level, win, 50, 150, , , , 0, , )", "AnalyticsManager SendEarnVirtualCurrency" },
            { "earn payload", h => h.SendEarnVirtualCurrency(currency), "SendEarnVirtualCurrency(CurrencyAnalyticPayload)", "AnalyticsManager SendEarnVirtualCurrency" },
            { "spend all fields", h => h.SendSpendVirtualCurrency("coins", "shop", "boost", 5, 95, "t", "st", "n", 2, "d", "tx"), "SendSpendVirtualCurrency(coins, shop, boost, 5, 95, t, st, n, 2, d, tx)", "AnalyticsManager SendSpendVirtualCurrency" },
            { "spend payload", h => h.SendSpendVirtualCurrency(currency), "SendSpendVirtualCurrency(CurrencyAnalyticPayload)", "AnalyticsManager SendSpendVirtualCurrency" },
            { "install", h => h.SendInstall("Organic", "", ""), "SendInstall(Organic, , , , , , , )", "AnalyticsManager SendInstall" },
            { "launch", h => h.SendLaunch(), "SendLaunch()", "AnalyticsManager SendLaunch" },
            { "session begin", h => h.SendSessionBegin(), "SendSessionBegin()", "AnalyticsManager SendSessionBegin" },
            { "session end", h => h.SendSessionEnd(12.5), "SendSessionEnd(12.5)", "AnalyticsManager SendSessionEnd" },
            { "location", h => h.SendLocationSwitch("park", 2), "SendLocationSwitch(park, 2)", "AnalyticsManager SendLocationSwitch" },
            { "money success", h => h.SendMoneyPurchaseSuccess("shop", "gems", 1, 0.99f, "EUR", "t1"), "SendMoneyPurchaseSuccess(shop, gems, 1, 0.99, EUR, t1)", "AnalyticsManager SendMoneyPurchaseSuccess" },
            { "money failed", h => h.SendMoneyPurchaseFailed("gems", 1, 0.99f, "EUR", "declined"), "SendMoneyPurchaseFailed(gems, 1, 0.99, EUR, declined)", "AnalyticsManager SendMoneyPurchaseFailed" },
            { "reset minus one", h => h.SendEventReset(-1), "SendReset(-1)", "AnalyticsManager SendReset" },
            { "out of lives", h => h.SendOutOfLives("Match3", 7), "SendOutOfLives(Match3, 7)", "AnalyticsManager SendOutOfLives" },
            { "life lost", h => h.SendLifeLost("Match3", 7, 4), "SendLifeLost(Match3, 7, 4)", "AnalyticsManager SendLifeLost" },
            { "ab info", h => h.SendAbTestInfo("moves", "B"), "SendAbTestInfo(moves, B)", "AnalyticsManager SendAbTestInfo" },
            { "ab execution", h => h.SendAbTestExecutionInfo("moves", "B"), "SendAbTestExecutionInfo(moves, B)", "AnalyticsManager SendAbTestExecutionInfo" },
            { "idle purchase", h => h.SendIdlePurchase("lamp"), "SendIdlePurchase(lamp, )", "AnalyticsManager SendIdlePurchase" },
            { "idle upgraded", h => h.SendIdleBusinessUpgraded("cafe", 3), "SendIdleBusinessUpgraded(cafe, 3)", "AnalyticsManager SendBusinessUpgraded" },
            { "idle reward", h => h.SendIdleRewardCollected("coins", 9), "SendIdleRewardCollected(coins, 9)", "AnalyticsManager SendIdleRewardCollected" },
            { "crash default count", h => h.SendCrashReport("trace"), "SendCrashReport(trace, -1)", "AnalyticsManager SendCrashReport" },
            { "promo seen", h => h.SendPromoEventSeen("promo", "evt", "d"), "SendPromoEventSeen(promo, evt, d)", "AnalyticsManager SendPromoEventSeen" },
            { "stacked milestone", h => h.SendStackedPromoMilestone("a", "b", "c"), "SendStackedPromoMilestone(a, b, c)", "AnalyticsManager SendStackedPromoMilestone" },
            { "stacked complete", h => h.SendStackedPromoComplete("a", "b", "c"), "SendStackedPromoComplete(a, b, c)", "AnalyticsManager SendStackedPromoComplete" },
            { "leaderboard complete", h => h.SendLeaderboardEventComplete("event7", "tier2", "15"), "SendLeaderboardEventComplete(event7, tier2, 15)", "AnalyticsManager SendLeaderboardEventComplete" },
            { "leaderboard prizes", h => h.SendLeaderboardPrizesCollected("event7", "chest"), "SendLeaderboardPrizesCollected(event7, chest)", "AnalyticsManager SendLeaderboardPrizesCollected" },
            { "season milestone premium", h => h.SendEventSeasonMilestoneComplete("pass1", 3, true), "SendEventSeasonMilestoneComplete(pass1, 3, premium)", "AnalyticsManager SendEventSeasonMilestoneComplete" },
            { "season milestone free", h => h.SendEventSeasonMilestoneComplete("pass1", 3, false), "SendEventSeasonMilestoneComplete(pass1, 3, free)", "AnalyticsManager SendEventSeasonMilestoneComplete" },
            { "season looping", h => h.SendEventSeasonLoopingMilestoneComplete("pass1", 12), "SendEventSeasonLoopingMilestoneComplete(pass1, 12)", "AnalyticsManager SendEventSeasonLoopingMilestoneComplete" },
            { "season pass complete", h => h.SendEventSeasonPassComplete("pass1", true), "SendEventSeasonPassComplete(pass1, premium)", "AnalyticsManager SendEventSeasonPassComplete" },
            { "season pass open", h => h.SendEventSeasonPassOpen("pass1", false), "SendEventSeasonPassOpen(pass1, free)", "AnalyticsManager SendEventSeasonPassOpen" },
            { "season pass start", h => h.SendEventSeasonPassStart("pass1"), "SendEventSeasonPassStart(pass1)", "AnalyticsManager SendEventSeasonPassStart" },
            { "event milestone", h => h.SendEventEventMilestoneComplete("evt9", 5), "SendEventEventMilestoneComplete(evt9, 5)", "AnalyticsManager SendEventEventMilestoneComplete" },
            { "event complete", h => h.SendEventEventComplete("evt9"), "SendEventEventComplete(evt9)", "AnalyticsManager SendEventEventComplete" },
            { "vote contest", h => h.SendEventVoteContest("c", "s", "d"), "SendEventVoteContest(c, s, d)", "AnalyticsManager SendEventVoteContest" },
            { "video start", h => h.SendVideoAd_Start("s", "rewarded", "sub"), "SendVideoAd_Start(s, rewarded, sub, )", "AnalyticsManager SendVideoAd_Start" },
            { "video complete", h => h.SendVideoAd_Complete("s", "rewarded", "sub", "d"), "SendVideoAd_Complete(s, rewarded, sub, d)", "AnalyticsManager SendVideoAd_Complete" },
            { "video failed", h => h.SendVideoAd_Failed("s", "rewarded", "sub", "d"), "SendVideoAd_Failed(s, rewarded, sub, d)", "AnalyticsManager SendVideoAd_Failed" },
            { "video error", h => h.SendVideoAd_Error("s", "rewarded", "sub", "d"), "SendVideoAd_Error(s, rewarded, sub, d)", "AnalyticsManager SendVideoAd_Error" },
            { "video unavailable", h => h.SendVideoAd_Unavalible("s", "rewarded", "sub", "d"), "SendVideoAd_Unavalible(s, rewarded, sub, d)", "AnalyticsManager SendVideoAd_Unavalible" },
            { "gain powerup", h => h.SendGainPowerup("shop", "hammer", 2, 5), "SendGainPowerup(shop, hammer, 2, 5, false)", "AnalyticsManager SendGainPowerup" },
            { "use powerup", h => h.SendUsePowerup("level", "hammer", 1, 4, true), "SendUsePowerup(level, hammer, 1, 4, true)", "AnalyticsManager SendUsePowerup" },
            { "gain booster", h => h.SendGainBooster("shop", "rocket", 2, 5), "SendGainBooster(shop, rocket, 2, 5, false)", "AnalyticsManager SendGainBooster" },
            { "use booster", h => h.SendUseBooster("level", "rocket", 1, 4), "SendUseBooster(level, rocket, 1, 4, false)", "AnalyticsManager SendUseBooster" },
            { "server report", h => h.SendNakamaReport("timeout", "rpc"), "SendNakamaReport(timeout, rpc)", "AnalyticsManager SendNakamaReport" },
            { "switch area", h => h.SendSwitchArea("home", "closet"), "SendSwitchArea(home, closet, )", "AnalyticsManager SendSwitchArea for home, closet, " },
            { "menu button", h => h.SendMenuButtonClicked("mainGame", "shop", ""), "SendMenuButtonClicked(mainGame, shop, )", "AnalyticsManager SendMenuButtonClicked" },
            { "sweepstakes", h => h.SendSweepstakesEntry("draw1", "player@example"), "SendSweepstakesEntry(draw1, player@example)", "AnalyticsManager SendSweepstakesEntry" },
            { "sync id", h => h.SendSyncId("boot", "server"), "SendSyncId(boot, server)", "AnalyticsManager SendSyncID" },
            { "collection score", h => h.SendCollectionScoreChanged(5, 10, 15), "SendCollectionScoreChanged(5, 10, 15)", "AnalyticsManager SendCollectionScoreChanged" },
            { "collection complete", h => h.SendCollectionComplete("milestone_3", "road"), "SendCollectionComplete(milestone_3, road, )", "AnalyticsManager SendCollectionComplete for milestone_3" },
            { "completion reward", h => h.SendEarnCollectionCompletionReward("gems", "road", "m3", "d"), "SendEarnCollectionCompletionReward(gems, road, m3, d)", "AnalyticsManager SendEarnCollectionCompletionReward for [gems, road, m3, d]" },
            { "unlock item", h => h.SendIdleUnlockItem("gacha", "dress", "red", "box", "d"), "SendIdleUnlockItem(gacha, dress, red, box, d, , 1, 1)", "AnalyticsManager SendIdleUnlockItem for [gacha, box, dress, red, d]" },
            { "levels attempt", h => h.SendLevelsAttempt(attempt), "SendLevelsAttempt(LevelsAttemptAnalyticPayload)", null },
            { "purchase", h => h.SendIAPPurchaseEvent("gems", "pack", 1, 1.99f, "EUR", "tx", "tok", true), "SendIAPPurchaseEvent(gems, pack, 1, 1.99, EUR, tx, tok, true, , , , , , , )", null },
            { "purchase failed", h => h.SendIAPPurchaseFailedEvent("gems", "pack", 1, 1.99f, "EUR", "tx", "promo", "cancelled"), "SendIAPPurchaseFailedEvent(gems, pack, 1, 1.99, EUR, tx, promo, cancelled)", null },
            { "refer a friend", h => h.SendRAFRewardedEvent("friend1"), "SendRAFRewardedEvent(friend1)", null },
            { "gacha", h => h.SendGacha("shop", "box"), "SendGacha(shop, box, )", "AnalyticsManager SendGacha for shop, box" },
            { "outfits", h => h.SendPlayerOutfitsEvent("s1", "challenge", "dress", itemLevel: 2), "SendPlayerOutfitsEvent(s1, challenge, dress, , , , 2, null, )", "AnalyticsManager SendPlayerOutfitsEvent for s1, challenge, , dress" },
            { "content summary", h => h.SendContentSummaryEvent("contest", "vote", "tier1", "s1"), "SendContentSummaryEvent(contest, vote, tier1, s1, )", "AnalyticsManager SendContentSummaryEvent for s1, contest, vote" },
            { "content items", h => h.SendContentSummaryItemsEvents("red", "dress", 1, "tier1", "vote", "s1"), "SendContentSummaryItemsEvents(red, dress, 1, tier1, vote, s1, , 0, )", "AnalyticsManager SendContentSummaryItemsEvents for s1, red, dress, vote" },
            { "content payload", h => h.SendContentSummaryEvent(summary), "SendContentSummaryEvent(ContentSummaryItemsPayload)", "AnalyticsManager SendContentSummaryEvent AND SendContentSummaryItemsEvents for summary7, contest, src" },
            { "review", h => h.SendReviewRequested(), "SendReviewRequested()", "AnalyticsManager SendReviewRequested" },
        };
    }

    /// <summary>
    /// A new hub operation is covered by adding a row to Operations; this body stays the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_reaches_every_provider_with_its_arguments_after_one_log_line(string operation, Action<AnalyticsManager> send,
        string expectedCall, string? expectedLine)
    {
        // Remembers how much was logged during setup, so that Skip leaves just the lines caused by
        // the call under test.
        var before = _host.LogSink.Entries.Count;

        send(_hub);

        // Compares the whole list, so a second call or an extra one fails as surely as a missing
        // one.
        Assert.Equal([expectedCall], _first.Calls);
        Assert.Equal([expectedCall], _second.Calls);
        // Other parts of the runtime may log as well, so only messages with this prefix count. The
        // prefix stops before "Manager", which lets the row expecting "AnalyticsMAnager" through
        // the same filter.
        var lines = _host.LogSink.Entries.Skip(before).Where(e => e.Message.StartsWith("Analytics", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        // A null expectation becomes an empty list, so such a row fails if the hub logs a line of
        // its own. Assert.True is used in place of Assert.Equal to put the operation's label and
        // the lines found in the failure message.
        Assert.True((expectedLine is null ? [] : new List<string> { expectedLine }).SequenceEqual(lines), operation + ": " + string.Join(" | ", lines));
    }

    /// <summary>
    /// Four routes lead to one hub: two interfaces looked up in the runtime's singletons and two
    /// adapters built around the hub. A single provider's list is enough to show that all of them
    /// arrive.
    /// </summary>
    [Fact]
    public void The_hub_serves_the_level_flow_and_the_menu_and_its_adapters_serve_the_fashion_code_and_the_boards_crash_reports()
    {
        // The global:: prefix starts the lookup at the root, so a namespace nested under Game
        // cannot be picked up instead.
        global::Fashion.Services.IFashionAnalytics fashion = new global::Fashion.Services.AnalyticsHubFashionAnalytics(_hub);
        global::Match3.ICrashReporter board = new global::Match3.AnalyticsHubCrashReporter(_hub);

        // The lookup is by interface, not by AnalyticsManager. If nothing were registered under
        // it, the null-forgiving mark would not help and the test would end in a null reference.
        _host.Runtime.Singletons.Get<CoreKit.ILevelAnalytics>()!.SendLevelExit("Match3", 2);
        _host.Runtime.Singletons.Get<IMenuAnalytics>()!.SendMenuButtonClicked("mainGame", "looks", "");
        fashion.SendPlayerOutfitsEvent("s", "c", "dress", "", "", "", null, null, "");
        board.SendCrashReport("stuck board", 2);

        // The order of the list is the order of the four calls above. In the outfits entry the
        // empty strings leave blanks and the two null arguments are written as "null".
        Assert.Equal(["SendLevelExit(Match3, 2)", "SendMenuButtonClicked(mainGame, looks, )", "SendPlayerOutfitsEvent(s, c, dress, , , , null, null, )",
            "SendCrashReport(stuck board, 2)"], _first.Calls);
    }

    /// <summary>
    /// The cases are an empty id, empty user info and a null id; one missing value is enough to
    /// drop the entry. The complete pair is the "sweepstakes" row of Operations.
    /// </summary>
    [Theory]
    [InlineData("", "info")]
    [InlineData("draw1", "")]
    [InlineData(null, "info")]
    public void A_sweepstakes_entry_without_id_or_user_info_sends_and_logs_nothing(string? id, string info)
    {
        var before = _host.LogSink.Entries.Count;

        // The mark on id only quiets the compiler; the null still reaches the hub, which must cope
        // with it.
        _hub.SendSweepstakesEntry(id!, info);

        Assert.Empty(_first.Calls);
        // Searches for the word anywhere in the message, which is wider than the prefix filter of
        // the operations test, so a differently worded line about the entry would also fail.
        Assert.DoesNotContain(_host.LogSink.Entries.Skip(before), e => e.Message.Contains("Sweepstakes", StringComparison.Ordinal));
    }

    /// <summary>
    /// The hub keeps the visit as a number in the progression data, 0 or absent before and 1 after,
    /// and the second call finds it set and sends nothing.
    /// </summary>
    [Fact]
    public void The_first_store_visit_is_sent_once_per_install_and_the_flag_survives_a_restart()
    {
        _hub.SendFirstIapStoreVisit("shop");
        _hub.SendFirstIapStoreVisit("shop");

        Assert.Equal(["SendFirstIapStoreVisit(shop)"], _first.Calls);
        Assert.Equal(1, ProgressionHandler.Existing!.GetInt(AnalyticsManager.IAP_STORE_VISITED_KEY, 0));
        // Waits until the data is written, since the next host reads the same folder and could
        // otherwise start before the flag is there.
        ProgressionHandler.Existing!.SaveAndAwaitWrites();
        // A second host on the first one's data folder plays the restart. It is disposed when the
        // method ends, before the class disposes the first host.
        using var restarted = new HeadlessHost(dataFolder: _host.DataFolder);
        // The new host starts without components, so it needs its own handler to load the saved
        // values.
        new GameObject(restarted.Runtime, "Progression").AddComponent<TestProgressionHandler>();
        Assert.Equal(1, ProgressionHandler.Existing!.GetInt(AnalyticsManager.IAP_STORE_VISITED_KEY, 0));
    }

    /// <summary>
    /// Isolation and retry belong together here: the hub catches the provider's exception, so the
    /// caller goes on, but it also remembers the failure and leaves the visit flag unset.
    /// </summary>
    [Fact]
    public void A_throwing_provider_does_not_stop_the_others_or_the_caller_and_a_failed_store_visit_is_tried_again()
    {
        _first.Throws = true;

        _hub.SendLevelStart("Match3", 3, 0);
        _hub.SendFirstIapStoreVisit("shop");

        // Both calls arrive although the first platform threw on each. The list is compared before
        // the retry below, which goes out through the same hub.
        Assert.Equal(["SendLevelStart(Match3, 3, 0)", "SendFirstIapStoreVisit(shop)"], _second.Calls);
        // The error names the provider's type and quotes the operation's log text, which is what
        // tells a reader of the log who failed and on what.
        Assert.Contains(_host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("RecordingPlatform failed on 'AnalyticsManager SendLevelStart'"));
        // The second platform did receive the visit, yet the flag stays 0: one failing provider is
        // enough to keep it open for another try.
        Assert.Equal(0, ProgressionHandler.Existing!.GetInt(AnalyticsManager.IAP_STORE_VISITED_KEY, 0));
        _first.Throws = false;
        // With the platform working again the same call goes through, and only now is the flag
        // stored.
        _hub.SendFirstIapStoreVisit("shop");
        Assert.Equal(1, ProgressionHandler.Existing!.GetInt(AnalyticsManager.IAP_STORE_VISITED_KEY, 0));
    }

    /// <summary>
    /// The cases follow the resolver's choices: an unmatched name comes back unchanged,
    /// "rewardMorningBonus" is cut to the part of day it contains, "AfternoonEvening" holds two
    /// parts and gives Afternoon, and "coins" is looked up in the codex.
    /// </summary>
    [Theory]
    [InlineData("softCurrency", "softCurrency")]
    [InlineData("rewardMorningBonus", "Morning")]
    [InlineData("AfternoonEvening", "Afternoon")]
    [InlineData("coins", "gold")]
    public void Names_resolve_through_the_games_resolver_with_its_codex(string type, string expected)
    {
        // Before a resolver is set, the hub answers by itself: an empty scene name, and the type
        // name as it was given.
        Assert.Equal("", _hub.GetAnalyticSceneName());
        Assert.Equal("softCurrency", _hub.GetAnalyticNameFromType("softCurrency"));
        var resolver = _hub.GameObject.AddComponent<QVDAnalyticsContextResolver>();
        // The duplicate "coins" entry is deliberate test data: the expected "gold" shows that the
        // first match wins and that a repeated key does not throw.
        resolver._analyticTypeNameCodex = [new("coins", "gold"), new("coins", "silver")];
        // Set by hand, since the resolver is added after the hub was built and stepped.
        _hub._contextResolver = resolver;

        Assert.Equal(expected, _hub.GetAnalyticNameFromType(type));
        // The same question that gave an empty name above now gets the resolver's answer.
        Assert.Equal("homeScreen", _hub.GetAnalyticSceneName());
    }

    /// <summary>
    /// NONE and CURRENCY_4 share "specialCurrency", so the name cannot be turned back into a single
    /// currency type.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.NONE, "specialCurrency")]
    [InlineData(CurrencyType.CURRENCY_1, "hardCurrency")]
    [InlineData(CurrencyType.CURRENCY_2, "softCurrency")]
    [InlineData(CurrencyType.CURRENCY_4, "specialCurrency")]
    public void Currency_types_have_their_analytics_names(CurrencyType type, string expected) => Assert.Equal(expected, AnalyticParams.GetCurrencyType(type));

    public void Dispose() => _host.Dispose();
}
