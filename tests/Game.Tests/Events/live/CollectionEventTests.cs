/*
 * Drives the collection event through a SeasonalFixture whose clock the tests move. The
 * constructor registers reward types, configures the schedule and track, boots the scene objects
 * and then runs start-up; Restart repeats the last two steps. Tests usually call SeePopup first,
 * place the event with SetProgress, finish levels with EndLevel and read the outcome back through
 * Gems and the recording analytics. Rewards earned by a level only queue up, and the next start-up
 * pays them out.
 */
using Common;
using Events2;
using Game.Tests.Core.Support;
using Game.Tests.Events.Seasonal.Support;
using Game.Tests.Support;
using GemEvent = Events2.CollectionEvent;

namespace Game.Tests.Events.Live;

/// <summary>The collection event over the seasonal framework on a settable clock: what a won or lost level adds, how points move
/// through the milestone track with their rewards and analytics, the permanent bonus, the rewards a quit run left behind and
/// the analytics id. Its track has goals 10, 5 and 20 with 100, 200 and 300 coins.</summary>
public sealed class CollectionEventTests : IDisposable
{
    /// <summary>
    /// The clock's first moment. The window runs from a day before it to three days after, so the
    /// event is already active in the constructor and advancing four days ends it.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc);
    private readonly SeasonalFixture _fixture;
    /// <summary>
    /// Replaced by each Boot, so after a Restart it holds only the milestones and completions
    /// recorded since then.
    /// </summary>
    private RecordingAnalytics _analytics = null!;

    public CollectionEventTests()
    {
        // The configuration names rewards by a type string such as "CoinsReward", so the types are
        // registered before any configuration is read.
        Game.App.GameRewardTypes.Register();
        _fixture = new SeasonalFixture(Start, static events => events.AddEvent<GemEvent>(GemEvent.DefaultEventType));
        _fixture.Configure(Remote(Start.AddDays(-1), "\"AnalyticsID\": \"gems\""));
        // Start-up comes after Boot so that the level statistics and the analytics platform exist
        // when the event starts.
        Boot();
        _fixture.RunStartup();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Looked up at each use and not kept in a field, so that after a Restart the tests read the
    /// event the fixture holds then.
    /// </summary>
    private GemEvent Gems => _fixture.Events.GetEvent<GemEvent>()!;

    private static string Coins(int quantity) => $$"""{ "Type": "CoinsReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Date(DateTime d) => $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": 0, "Second": 0 }""";

    /// <summary>
    /// The analytics argument is spliced in as raw JSON members, so it must carry no braces and no
    /// trailing comma. Goals count per milestone and not as running totals: completing the track
    /// from zero takes 10 + 5 + 20 = 35 points.
    /// </summary>
    private static string Remote(DateTime windowStart, string analytics) => $$"""
        {
          "EventSchedule_CollectionEvent": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "gems1", "Window": { "Start": {{Date(windowStart)}}, "End": {{Date(Start.AddDays(3))}} } } ] } },
          "EventConfig_CollectionEvent": { {{analytics}}, "Milestones": [
            { "Goal": 10, "Reward": {{Coins(100)}} }, { "Goal": 5, "Reward": {{Coins(200)}} }, { "Goal": 20, "Reward": {{Coins(300)}} } ] }
        }
        """;

    /// <summary>The level statistics and analytics a (re)started game has.</summary>
    private void Boot()
    {
        // Has to come first, because the objects below are created without naming the runtime they
        // belong to.
        _fixture.Host.Runtime.MakeCurrent();
        new GameObject("Stats").AddComponent<InGameStats>();
        var hub = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        _analytics = hub.GameObject.AddComponent<RecordingAnalytics>();
        hub.RegisterPlatform(_analytics);
    }

    private void Restart()
    {
        // Nothing is configured again here: the window and track given in the constructor serve
        // the restarted game too.
        _fixture.Restart();
        Boot();
        _fixture.RunStartup();
    }

    /// <summary>
    /// Levels add nothing until the start popup counts as shown, so tests that expect points call
    /// this before the first level.
    /// </summary>
    private void SeePopup() => Gems.SetPopupDialogShown();

    private void SetProgress(int amount, int milestone)
    {
        // Writes the progress record directly, so these points appear in GetTotalCount but not in
        // GetTotalCollected, and no reward or analytic is triggered. Previous progress is then set
        // equal, which gives the next level a known starting point.
        Gems.Data!.Progress = new EventProgress { Amount = amount, Milestone = milestone };
        Gems.PreviousProgress = Gems.CurrentProgress;
    }

    /// <summary>A level ends as the level flow leaves it: a won level's result, with its goal pieces and the streak's multiplier,
    /// goes to the framework, which updates every active event; a lost one is handled as a loss.</summary>
    private void EndLevel(bool won, int goalPieces, bool multiplier = false)
    {
        if (won)
            _fixture.Events.OnLevelResult(DecidedLevel.Won(new Dictionary<string, int> { ["PIECE_MATCHED_RED"] = goalPieces }, multiplier));
        else
            _fixture.Events.HandleLoss();
    }

    /// <summary>
    /// The sum is (pieces + bonus), doubled under the multiplier: (7 + 3) * 2 = 20. With no pieces
    /// the result is 0 and not (0 + 5) * 2 = 10.
    /// </summary>
    public static TheoryData<string, bool, int, int, bool, int> Levels => new()
    {
        { "7 pieces, bonus 3, doubled", true, 7, 3, true, 20 },
        { "7 pieces, bonus 3", true, 7, 3, false, 10 },
        { "no goal pieces: the bonus alone never counts", true, 0, 5, true, 0 },
        { "a lost level", false, 6, 3, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_won_level_adds_its_goal_pieces_and_the_bonus_doubled_under_the_multiplier(string because, bool won, int pieces, int bonus, bool multiplier, int added)
    {
        SeePopup();
        // The bonus is added through the event's class and not through the running event, and must
        // be in place before the level ends.
        GemEvent.AddBonus(bonus);
        SetProgress(1, 0);

        EndLevel(won, pieces, multiplier);

        Assert.True(added == Gems.GetTotalCollected(), because + ": total " + Gems.GetTotalCollected());
        // The one point from SetProgress is included here, while the total collected above leaves
        // it out.
        Assert.Equal(1 + added, Gems.GetTotalCount());
        // The raw figure is the pieces alone, before bonus and doubling.
        Assert.Equal(won ? pieces : 0, Gems.LastGameRawProgress);
        Assert.True(Gems.PreviousProgress.SameAs(new EventProgress { Amount = 1 }), because + ": the progress before the level is kept for the menu");
        // Starting from 1 point, 9 more reach the first goal of 10 and 15 more also fill the
        // second goal of 5. The largest row adds 20, which leaves 21 - 10 - 5 = 6 of the 20 needed
        // for the third.
        Assert.Equal(added >= 15 ? 2 : added >= 9 ? 1 : 0, _analytics.EventMilestones.Count);
    }

    [Fact]
    public void Points_past_a_goal_carry_on_through_the_next_milestones_queueing_each_reward_with_its_analytic()
    {
        SeePopup();
        SetProgress(8, 0);

        EndLevel(won: true, 9);

        // 8 + 9 = 17 points: 10 complete the first milestone, 5 the second, and 2 are left toward
        // the third.
        Assert.True(Gems.CurrentProgress.SameAs(new EventProgress { Amount = 2, Milestone = 2 }));
        Assert.Equal([100, 200], Gems.GetUnclaimedRewards().Cast<CoinsReward>().Select(static r => r.Quantity));
        Assert.Equal([("gems", "1"), ("gems", "2")], _analytics.EventMilestones);
        Assert.Empty(_analytics.EventCompletions);

        // 2 + 18 meets the goal of 20 exactly, so the track completes with nothing left over and
        // the next 7 points stand alone.
        EndLevel(won: true, 18);
        EndLevel(won: true, 7);

        Assert.True(Gems.IsComplete());
        Assert.True(Gems.CurrentProgress.SameAs(new EventProgress { Amount = 7, Milestone = 3 }), "points after the last milestone stay in its amount");
        Assert.Equal([100, 200, 300], Gems.GetUnclaimedRewards().Cast<CoinsReward>().Select(static r => r.Quantity));
        Assert.Equal(["gems"], _analytics.EventCompletions);
        Assert.Equal(9 + 18 + 7, Gems.GetTotalCollected());
        // The index stops at the last milestone, 2, although the stored progress has moved on to
        // 3.
        Assert.Equal(2, Gems.GetCurrentMilestoneIndex());
    }

    [Fact]
    public void Nothing_counts_before_the_start_popup_was_shown_and_points_are_refused_while_the_event_is_not_active()
    {
        // The popup was not shown, so this win goes through the framework without adding anything.
        EndLevel(won: true, 9);
        Assert.Equal(0, Gems.GetTotalCollected());

        _fixture.Advance(TimeSpan.FromDays(4));
        // Called on the event directly, a day after its window closed, to reach the event's own
        // refusal, which logs one error.
        Gems.AddProgress(5);

        Assert.Equal(0, Gems.GetTotalCollected());
        Assert.Equal(1, _fixture.LogCount(Engine.Logging.LogLevel.Error, "Attempted to add progress points to Collection Event that isn't active"));
    }

    [Fact]
    public void A_bonus_reward_raises_the_bonus_every_later_level_counts()
    {
        // Built from JSON as a configured reward would be, which relies on the type registration
        // in the constructor. Each purchase raises the bonus by 2, so buying the same object twice
        // gives 4.
        var reward = SerializeEventJSON.FromJson<Reward?>("""{ "Type": "CollectionEventBonusReward", "Object": { "Quantity": 2 } }""", null);
        reward!.Purchase("rewardRoad", "", "", 0, "", "");
        reward.Purchase("rewardRoad", "", "", 0, "", "");
        SeePopup();

        EndLevel(won: true, 3);
        EndLevel(won: true, 1);

        Assert.Equal(4, GemEvent.GetBonus());
        Assert.Equal(3 + 4 + 1 + 4, Gems.GetTotalCollected());
    }

    [Fact]
    public void Rewards_a_quit_run_left_unclaimed_are_granted_once_at_the_next_start()
    {
        SeePopup();
        SetProgress(8, 0);
        EndLevel(won: true, 9);
        // Read after the win and before the restart: the 100 and 200 coins are still queued and
        // not yet in this balance.
        var coins = _fixture.Progression.GetNumCoins();

        Restart();

        Assert.Equal(coins + 300, _fixture.Progression.GetNumCoins());
        Assert.Empty(Gems.GetUnclaimedRewards());
        Assert.True(Gems.PreviousProgress.SameAs(Gems.CurrentProgress), "the menu does not replay progress from an earlier run");

        // The second start finds an empty queue, so the balance stays put while the progress
        // itself is still there.
        Restart();

        Assert.Equal(coins + 300, _fixture.Progression.GetNumCoins());
        Assert.True(Gems.CurrentProgress.SameAs(new EventProgress { Amount = 2, Milestone = 2 }));
    }

    /// <summary>
    /// When both fields are present the dateless id wins, followed by an underscore and the start
    /// date as year, month name and day.
    /// </summary>
    public static TheoryData<string, string, string> AnalyticsIds => new()
    {
        { "a plain id", "\"AnalyticsID\": \"gems\"", "gems" },
        { "an id with the start date", "\"AnalyticsID\": \"ignored\", \"AnalyticsIDWithoutDate\": \"gems\"", "gems_2025December1" },
    };

    [Theory]
    [MemberData(nameof(AnalyticsIds))]
    public void The_analytics_id_is_the_configured_one_or_the_dateless_one_with_the_runs_start_date(string because, string fields, string expected)
    {
        // Starts a run dated 1 December 2025, far from the fixture's clock, so the expected suffix
        // can only come from the run's own start date.
        Gems.StartEvent(new DateTime(2025, 12, 1, 9, 0, 0, DateTimeKind.Utc), Start.AddDays(3));
        Gems.LoadConfigJson("{ " + fields + """, "Milestones": [ { "Goal": 10 } ] }""");

        Assert.True(expected == Gems.GetAnalyticsID(), because);
    }
}
