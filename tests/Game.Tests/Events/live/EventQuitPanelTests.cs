/*
 * Checks the two panels shown when a player is about to quit a level during the collection event.
 * The constructor configures a two-milestone track, creates the statistics and disco ball objects
 * and runs start-up. The theory then puts together the state of a half-played level from a saved
 * progress, a piece count and the ball's state, and asks each panel whether it would appear and
 * with what text. The last test closes the window and expects both to stay hidden.
 */
using Common;
using Events2;
using Game.Tests.Events.Seasonal.Support;
using Game.Tests.Support;
using EventProgressQuitInfoPanel = Events2.EventProgressQuitInfoPanel;
using EventRewardQuitInfoPanel = Events2.EventRewardQuitInfoPanel;
using GemEvent = Events2.CollectionEvent;

namespace Game.Tests.Events.Live;

/// <summary>What the quit panels of the running collection event say a quit would lose: the pieces the level collected so far
/// (twice under the streak multiplier), the super disco ball a loss ends, and the milestone those pieces would complete. The
/// track has goals 10 and 5 with 100 and 200 coins.</summary>
public sealed class EventQuitPanelTests : IDisposable
{
    /// <summary>
    /// The window spans a day before this moment to three days after it, so the event is running
    /// unless a test moves the clock.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc);
    private readonly SeasonalFixture _fixture;

    public EventQuitPanelTests()
    {
        // Comes before the configuration is read, because that names its rewards by type string.
        Game.App.GameRewardTypes.Register();
        _fixture = new SeasonalFixture(Start, static events => events.AddEvent<GemEvent>(GemEvent.DefaultEventType));
        _fixture.Configure($$"""
            {
              "EventSchedule_CollectionEvent": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
                { "WindowID": "gems1", "Window": { "Start": {{Date(Start.AddDays(-1))}}, "End": {{Date(Start.AddDays(3))}} } } ] } },
              "EventConfig_CollectionEvent": { "AnalyticsID": "gems", "Milestones": [
                { "Goal": 10, "Reward": { "Type": "CoinsReward", "Object": { "Quantity": 100 } } },
                { "Goal": 5, "Reward": { "Type": "CoinsReward", "Object": { "Quantity": 200 } } } ] }
            }
            """);
        _fixture.Host.Runtime.MakeCurrent();
        new GameObject("Stats").AddComponent<InGameStats>();
        // Refreshed after Configure has supplied the remote values and before start-up runs.
        new GameObject("Disco").AddComponent<SuperDiscoBallRemoteConfig>().RefreshConfig();
        _fixture.RunStartup();
    }

    public void Dispose() => _fixture.Dispose();

    private static string Date(DateTime d) => $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": 0, "Second": 0 }""";

    private GemEvent Gems => _fixture.Events.GetEvent<GemEvent>()!;

    /// <summary>
    /// The fields up to DiscoWins are the state to set up; the rest are what the panels should
    /// show. Amount is the progress saved before the level and Pieces is what the level has
    /// collected so far. Counted is Pieces after any doubling, and Goal is read only when Reward is
    /// true.
    /// </summary>
    public sealed record Case(string Name, int Amount, int Milestone, int Pieces, bool Multiplier, bool DiscoActive, int DiscoWins,
        bool Progress, int Counted, string Blurb, bool Reward, int Goal)
    {
        /// <summary>
        /// Replaces the long text a record prints by default, so a failing row is identified by its
        /// situation.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The reward panel appears when saved amount plus counted pieces reach the current goal: 3 + 4
    /// = 7 misses 10, 6 + 4 meets it, and 3 + 4 * 2 = 11 passes it. On the second milestone 2 + 3
    /// meets the goal of 5. Milestone 2 lies past the end of this two-step track, so no reward is
    /// left to lose.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("nothing collected", 0, 0, 0, false, false, 0, false, 0, "", false, 0),
        new("pieces short of the milestone", 3, 0, 4, false, false, 0, true, 4, "lose the 4 red gems", false, 10),
        new("pieces that reach the goal exactly", 6, 0, 4, false, false, 0, true, 4, "lose the 4 red gems", true, 10),
        new("the last win's multiplier doubles them past the goal", 3, 0, 4, true, false, 0, true, 8, "lose the 8 red gems", true, 10),
        new("the second milestone", 2, 1, 3, false, false, 0, true, 3, "lose the 3 red gems", true, 5),
        new("every milestone passed", 0, 2, 4, false, false, 0, true, 4, "lose the 4 red gems", false, 0),
        new("one gem and the active ball", 0, 0, 1, false, true, 0, true, 1, "lose the 1 red gem collected in this level and your super disco ball", false, 10),
        new("only the active ball", 0, 0, 0, false, true, 0, true, 0, "your super disco ball is gone", false, 10),
        new("only the wins toward the ball", 0, 0, 0, false, false, 4, true, 0, "wins toward the super disco ball start again", false, 10),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_panels_show_what_a_quit_would_lose(Case row)
    {
        Gems.SetPopupDialogShown();
        // This earlier win is here to set the streak multiplier, which the panels then apply to
        // the unfinished level.
        _fixture.Events.OnLevelResult(DecidedLevel.Won(streakMultiplier: row.Multiplier));
        // Written after the win, so the row's amount and milestone stand whatever that win did to
        // the progress.
        Gems.Data!.Progress = new EventProgress { Amount = row.Amount, Milestone = row.Milestone };
        // These pieces exist only in the level's statistics and have not been added to the event,
        // which is why a quit would lose them.
        InGameStats.Instance!.StatsCache.Set("PIECE_MATCHED_RED", row.Pieces);
        _fixture.Progression.SetSuperDiscoBallActive(row.DiscoActive);
        _fixture.Progression.SetSuperDiscoBallNumWinsTowardActive(row.DiscoWins);
        var holder = new GameObject("Panels");
        var progress = holder.AddComponent<EventProgressQuitInfoPanel>(p => p.EventStepProgressBlurb = new GameObject("Blurb").AddComponent<Engine.UI.TextElement>());
        var reward = new GameObject("Reward").AddComponent<EventRewardQuitInfoPanel>(p => p.EventStepProgressText = new GameObject("Full").AddComponent<Engine.UI.TextElement>());

        Assert.Equal((row.Progress, row.Reward), (progress.DoDisplay(), reward.DoDisplay()));
        Assert.Equal(row.Counted, progress.CurrentProgress);
        // Rows that hide the panel stop at the checks above, as there is no text to read.
        if (row.Progress)
        {
            progress.Show();
            Assert.Contains(row.Blurb, progress.EventStepProgressBlurb!.Text, StringComparison.Ordinal);
        }
        if (row.Reward)
        {
            reward.Show();
            // The milestone reads as exactly full, "10/10", even where the pieces would pass it
            // with 11 points.
            Assert.Equal(row.Goal + "/" + row.Goal, reward.EventStepProgressText!.Text);
        }
    }

    [Fact]
    public void No_running_event_hides_both_panels_even_with_the_ball_active()
    {
        // A day past the window's end. The ball and the pieces are set as well, either of which
        // would show the progress panel while the event runs.
        _fixture.Advance(TimeSpan.FromDays(4));
        _fixture.Progression.SetSuperDiscoBallActive(true);
        InGameStats.Instance!.StatsCache.Set("PIECE_MATCHED_RED", 5);

        Assert.False(new GameObject("P").AddComponent<EventProgressQuitInfoPanel>().DoDisplay());
        Assert.False(new GameObject("R").AddComponent<EventRewardQuitInfoPanel>().DoDisplay());
    }
}
