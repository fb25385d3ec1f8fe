/*
 * Drives a season collection event through a simulated world and checks what the player-facing
 * calls answer. Each test gets its own SeasonWorld, because xUnit builds a new instance of the
 * class per test case and disposes it afterwards. A test first schedules a season with RunSeason,
 * which also runs a start-up and one frame, then moves the clock with Advance or the player's
 * level, steps frames so that the events take notice, and reads the season's state. Handlers are
 * attached after RunSeason, so they count what happens from then on.
 */
using Engine.Logging;
using Events2;
using Game.Tests.Events.Seasonal.SeasonCollection.Support;

namespace Game.Tests.Events.Seasonal.SeasonCollection;

/// <summary>The season collection event over the seasonal framework: when a season is active and when it ends, its reminders,
/// and its token balance.</summary>
public sealed class SeasonCollectionEventTests : IDisposable
{
    private readonly SeasonWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// No step is needed after RunSeason, since it has already run a start-up and a frame. The
    /// restart then rebuilds the running state, so FoundSeasonPass can be true only if it was
    /// stored.
    /// </summary>
    [Fact]
    public void A_season_waits_for_its_season_pass_and_is_active_once_the_pass_runs()
    {
        _world.RunSeason();
        Assert.True(_world.Pass.IsActive(), "the season pass runs");
        Assert.True(_world.Season.IsActive());
        Assert.True(_world.Season.Data!.FoundSeasonPass);
        Assert.Equal(_world.Pass, _world.Season.GetSeasonPass());
        Assert.Equal("Spring Season", _world.Season.GetDisplayName());

        _world.Fixture.Restart();
        _world.Fixture.RunStartup();
        Assert.True(_world.Season.Data!.FoundSeasonPass, "the season pass seen running is kept on the device");
    }

    [Fact]
    public void A_season_beside_a_pass_the_player_has_not_reached_waits_until_the_pass_runs()
    {
        _world.RunSeason(passStartLevel: 5);
        // The handler is attached after the first frame, yet misses nothing: the pass is still
        // closed at that point, so the season has not been activated.
        var activated = 0;
        _world.Season.SeasonActivated += () => activated++;
        _world.Step(3);
        Assert.False(_world.Pass.IsActive() || _world.Season.IsActive(), "the pass opens at level 5");
        Assert.False(_world.Season.Data!.FoundSeasonPass);

        // With 4 levels completed the next level is 5, which reaches the pass's start level. Two
        // frames follow, and the count of 1 below also shows that the second frame does not raise
        // the event again.
        _world.Fixture.Progression.SetLevelsCompleted("Match3", 4);
        _world.Step(2);

        Assert.True(_world.Season.IsActive());
        Assert.Equal(1, activated);
    }

    /// <summary>
    /// Two ways for the season to miss its pass: no pass window at all, or one whose id
    /// "autumn_pass" differs from the "spring_pass" that the season configuration names.
    /// </summary>
    public static TheoryData<string, Action<SeasonWorld>> NoPass => new()
    {
        { "no season pass is scheduled", static w => w.RunSeason(withPass: false) },
        { "the running pass is another season's", static w => w.RunSeason(passWindow: "autumn_pass") },
    };

    [Theory]
    [MemberData(nameof(NoPass))]
    public void Without_its_pass_a_season_stays_inactive_and_ends_with_its_window(string because, Action<SeasonWorld> schedule)
    {
        schedule(_world);
        _world.Step(3);
        Assert.False(_world.Season.IsActive(), because);
        Assert.False(_world.Season.RunningData!.IsComplete, "the season waits while its window runs");
        Assert.Equal(TimeSpan.Zero, _world.Season.GetTimeRemaining());

        // The season was scheduled with 6 days left, so this lands just past the end of its
        // window. Before that, the remaining time reads zero although days are left, because the
        // season is not active.
        _world.Fixture.Advance(TimeSpan.FromDays(6) + TimeSpan.FromMinutes(1));
        _world.Step();

        Assert.True(_world.Season.RunningData!.IsComplete, "the window passed without the pass");
    }

    [Fact]
    public void A_season_whose_pass_ends_early_ends_at_once()
    {
        // The pass ends after 2 days and the season's window after 6. Advancing 3 days puts the
        // clock a day past the pass and about 3 days before the season's own end, so only the pass
        // can cause the ending.
        _world.RunSeason(daysLeft: 6, passDaysLeft: 2);
        var ended = 0;
        _world.Season.SeasonEnded += () => ended++;
        _world.Fixture.Advance(TimeSpan.FromDays(3));
        _world.Step();
        Assert.True(_world.Season.IsActive(), "the season stays while its pass waits for its end-of-season dialogs");

        // The pass holds the season open until these three dialogs are marked as shown. The frames
        // after them let the pass finish and the season follow, with SeasonEnded raised once.
        _world.Pass.SetClaimDialogShown();
        _world.Pass.SetGachaLastPullDialogShown();
        _world.Pass.SetConversionDialogShown();
        _world.Step(2);

        Assert.False(_world.Season.IsActive());
        Assert.Equal(1, ended);
        Assert.True(_world.Season.RunningData!.Window.IsRunning(), "its own window had not ended");
        Assert.Null(_world.Season.GetSeasonPass());
    }

    /// <summary>Reminder points 3 days and 1 day before the end: each shows once, points passed together show once.</summary>
    public static TheoryData<string, double[], bool[]> Reminders => new()
    {
        { "before the first point", [4.0], [false] },
        { "each point in its turn", [2.5, 2.0, 0.5, 0.25], [true, false, true, false] },
        { "a first look 12 hours before the end", [0.5, 0.25], [true, false] },
    };

    /// <summary>
    /// With points at 3 and 1 days, looks at 2.5, 2.0, 0.5 and 0.25 days before the end give true,
    /// false, true, false. A first look at 0.5 has passed both points, but one showing settles
    /// both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reminders))]
    public void Each_reminder_point_shows_once(string because, double[] daysBeforeEnd, bool[] shows)
    {
        _world.RunSeason(daysLeft: 5, seasonExtras: """ "SeasonReminderConfig": { "TimesToShow": [ { "Day": 3 }, { "Day": 1 } ] } """);
        var end = _world.Season.RunningData!.Window.End.GetDateTime();
        var seen = new List<bool>();
        foreach (var days in daysBeforeEnd)
        {
            // Moves the clock by the gap between now and the wanted moment, so the days in a case
            // must be listed in falling order; a rising order would ask for a negative step.
            _world.Fixture.Advance(end - TimeSpan.FromDays(days) - _world.Now);
            var due = _world.Season.ShouldShowSeasonReminder();
            seen.Add(due);
            // Only a reminder that is due is marked as shown. Without this call the same point
            // would still be due at the next look.
            if (due)
                _world.Season.OnShownSeasonReminder();
        }
        Assert.True(shows.SequenceEqual(seen), because + ": " + string.Join(", ", seen));
    }

    [Fact]
    public void Low_time_starts_at_the_earliest_reminder_point_and_stays_after_the_end()
    {
        _world.RunSeason(daysLeft: 5, seasonExtras: """ "SeasonReminderConfig": { "TimesToShow": [ { "Day": 3 }, { "Day": 1 } ] } """);
        var end = _world.Season.RunningData!.Window.End.GetDateTime();
        var low = new List<bool>();
        // The three moments are a minute before the 3-day point, exactly on it, and an hour after
        // the end. The expected false, true, true shows that the point itself counts as low time.
        foreach (var at in new[] { end.AddDays(-3).AddMinutes(-1), end.AddDays(-3), end.AddHours(1) })
        {
            _world.Fixture.Advance(at - _world.Now);
            low.Add(_world.Season.IsLowTime());
        }
        Assert.Equal([false, true, true], low);
        Assert.False(_world.Season.ShouldShowSeasonReminder(), "no reminder once the season has ended");
    }

    /// <summary>
    /// The balance goes 50, then 20 after a spend of 30, then 0 after the clearing. TokensChanged
    /// passes the new balance, and the refused calls add no entry to the list.
    /// </summary>
    [Fact]
    public void Tokens_are_granted_spent_and_cleared_and_a_short_balance_refuses_the_spend()
    {
        _world.RunSeason();
        var balances = new List<int>();
        _world.Season.TokensChanged += balances.Add;

        new TokenReward { Quantity = 50 }.Purchase("", "level", "", 0, "", "");
        Assert.True(Events2TokensManager.Instance!.GainedTokens);
        Assert.False(Events2TokensManager.SpendTokens(60, "chest", "seasonChest", "", 0, "", ""), "60 is more than the balance");
        Assert.True(new TokensRewardSource { Amount = 30 }.Spend("seasonCollection", "season_spring_tops"));
        Assert.False(new TokensRewardSource { Amount = 30 }.Spend("seasonCollection", "season_spring_tops"), "20 left do not cover 30");
        Assert.False(_world.Season.AddTokens(-5, "x", "y", "", 0, "", ""), "a negative grant would be a spend without a check");
        Assert.Equal(20, Events2TokensManager.GetTokenCount());
        Events2TokensManager.ClearTokens("end", "");

        Assert.Equal([50, 20, 0], balances);
        // Three calls above return false but two matching warnings are expected, so a refusal does
        // not imply a warning with this text.
        Assert.Equal(2, _world.Fixture.LogCount(LogLevel.Warning, "tokens is refused"));
        // Restarting after the clearing checks that the emptied balance is what comes back, not
        // the 20 or 50 held before.
        _world.Fixture.Restart();
        _world.Fixture.RunStartup();
        Assert.Equal(0, _world.Season.GetTokenCount());
    }

    [Fact]
    public void Without_a_running_season_tokens_count_zero_and_grants_do_nothing()
    {
        // An empty configuration schedules neither a season nor a pass. The reward can still be
        // purchased without an exception, but it leaves the balance at zero and GainedTokens
        // false.
        _world.Configure("{}");
        new TokenReward { Quantity = 50 }.Purchase("", "level", "", 0, "", "");
        Assert.Equal(0, Events2TokensManager.GetTokenCount());
        Assert.False(Events2TokensManager.Instance!.GainedTokens);
        Assert.False(new TokensRewardSource { Amount = 10 }.CanAfford());
    }
}
