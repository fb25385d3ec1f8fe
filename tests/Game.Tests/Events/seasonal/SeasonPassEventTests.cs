/*
 * Runs one season pass event in a headless host and checks its gates: player level, payouts,
 * progress records and configurations. The constructor builds the host, the progression store and
 * the pass, steps a frame, then starts the event over an open window and loads a usable
 * configuration with start level 10. Tests move the player by setting completed levels in the
 * store, which the pass consults when asked whether it is active. A test of a bad configuration
 * loads it over the good one.
 */
using Common;
using Engine.Hosting;
using Events2;
using Platform.Store;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace Game.Tests.Events.Seasonal;

/// <summary>The season pass event over a progression store: who may see it, which payouts it takes, which progress records it
/// accepts and which configurations it refuses.</summary>
public sealed class SeasonPassEventTests : IDisposable
{
    private const string Product = "spring_premium";
    /// <summary>
    /// The random part of the name gives each test case its own folder, so stored progress cannot
    /// leak between cases.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-pass-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly QVDProgressionHandler _store;
    private readonly SeasonPassEvent _pass;

    public SeasonPassEventTests()
    {
        _host = new HeadlessHost(dataFolder: _dataFolder, consoleLevel: null);
        _store = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        _pass = new GameObject("Events").AddComponent<EventsManager>().AddEvent<SeasonPassEvent>(SeasonPassEvent.DefaultEventType);
        _host.Step();
        var now = _host.Clock.UtcNow;
        // The window opened a day ago and has 6 days to go, so the dates never keep the pass
        // inactive here.
        _pass.StartEvent(now.AddDays(-1), now.AddDays(6));
        _pass.LoadConfigJson(Config(startLevel: 10, endless: """[ { "Goal": 5, "Reward": { "Type": "CoinsReward", "Object": { "Quantity": 50 } } } ]"""));
    }

    /// <summary>
    /// The host works in the data folder, so it is shut down before the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// The endless track is inserted as raw JSON, which lets a test supply an array that the pass
    /// must refuse.
    /// </summary>
    private static string Config(int startLevel, string endless) => $$"""
        { "StartLevel": {{startLevel}}, "ProductID": "{{Product}}",
          "Milestones": [ { "Goal": 3, "FreeReward": { "Type": "CoinsReward", "Object": { "Quantity": 100 } } } ], "InfiniteMilestones": {{endless}} }
        """;

    /// <summary>
    /// The start level is compared with the next level to play, not with the levels completed: 9
    /// completed means level 10 is next, which is enough, and 8 is one short.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(30, true)]
    public void The_pass_is_active_once_the_next_level_reaches_its_start_level(int levelsCompleted, bool active)
    {
        _store.SetLevelsCompleted("Match3", levelsCompleted);
        Assert.Equal(active, _pass.IsActive());
    }

    /// <summary>
    /// Each refused case differs from the accepted first one in a single condition. In the last, 2
    /// completed levels put the player at level 3, below the start level of 10.
    /// </summary>
    public static TheoryData<string, string, bool, int, bool> Payouts => new()
    {
        { "the pass's product, paid, for an active pass", Product, true, 12, true },
        { "another product", "coins_small", true, 12, false },
        { "a failed payment", Product, false, 12, false },
        { "a pass the player has not reached", Product, true, 2, false },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void Only_a_paid_payout_of_its_product_for_an_active_pass_unlocks_the_paid_track(string because, string product, bool success, int levels, bool taken)
    {
        _store.SetLevelsCompleted("Match3", levels);
        // Read before the payout, so the check can show that the 3 extra lives come from unlocking
        // the paid track and that a refused payout adds none.
        var livesBefore = _pass.GetExtraMaxLives();

        var took = _pass.ProcessIAP(product, new IAPPurchasePayout { Payout = new StorePayout(StorePayout.KindOther, SeasonPassPayout.Subtype, 1) }, success);

        Assert.True(took == taken, because);
        Assert.Equal(taken, _pass.IsPaidTrackUnlocked());
        Assert.Equal((0, taken ? 3 : 0), (livesBefore, _pass.GetExtraMaxLives()));
    }

    /// <summary>
    /// The text "null" is well-formed JSON but holds no record, so it is refused like a missing
    /// text. Negative values are refused in both the milestone and the endless progress.
    /// </summary>
    public static TheoryData<string, string?, bool> ProgressTexts => new()
    {
        { "a record", """{ "Progress": { "Amount": 1, "Milestone": 2 }, "InfiniteProgress": 4, "ClaimedFreeMilestones": [0, 1] }""", true },
        { "a negative milestone", """{ "Progress": { "Amount": 0, "Milestone": -1 } }""", false },
        { "negative endless progress", """{ "InfiniteProgress": -5 }""", false },
        { "text that is not JSON", "not a record", false },
        { "null", "null", false },
        { "nothing", null, false },
    };

    [Theory]
    [MemberData(nameof(ProgressTexts))]
    public void Only_a_readable_record_with_progress_that_is_not_negative_is_valid(string because, string? text, bool valid) =>
        Assert.True(_pass.IsProgressDataValid(text) == valid, because);

    [Fact]
    public void A_cloud_copy_with_bad_progress_leaves_the_progress_on_the_device()
    {
        // The only milestone has a goal of 3, so 4 wins complete it and the current progress reads
        // milestone 1 with amount 0. The rejected cloud copy must leave exactly that in place.
        _pass.Track!.AddWins(4);

        Assert.False(_pass.UpdateRunningDataFromRemote("""{ "Progress": { "Amount": 0, "Milestone": -3 } }"""));

        Assert.True(_pass.CurrentProgress.SameAs(new EventProgress { Amount = 0, Milestone = 1 }));
    }

    /// <summary>
    /// An endless track needs at least one entry and a goal above zero. With 20 levels completed
    /// and a start level of 1, the level cannot be what keeps the pass inactive.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""[ { "Goal": 0 } ]""")]
    public void A_configuration_whose_endless_track_cannot_run_is_refused_and_the_pass_stays_inactive(string endless)
    {
        _store.SetLevelsCompleted("Match3", 20);
        _pass.LoadConfigJson(Config(startLevel: 1, endless));

        // The configuration loaded in the constructor does not survive the refusal; the pass is
        // left with none.
        Assert.Null(_pass.GetConfig());
        Assert.False(_pass.IsActive());
        Assert.Contains(_host.LogSink.Entries, static e => e.Message.Contains("is refused", StringComparison.Ordinal));
    }
}
