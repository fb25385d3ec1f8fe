/*
 * Checks the player's lives: spending, regrowth over time, unlimited windows and the return of a
 * life after a win. The economy fixture holds the progression store, a clock that Advance moves in
 * minutes, and a list of analytics events; a test acts on Store, moves the clock and reads the
 * store back. The numbers rest on a cap of five lives and one life regrown per 30 minutes.
 */
using Common;
using Game.Tests.Core.Support;

namespace Game.Tests.Core.Lives;

public sealed class LivesTests : IDisposable
{
    private readonly EconomyFixture _economy = new();

    public void Dispose() => _economy.Dispose();

    private ProgressionHandler Store => _economy.Progression;

    [Fact]
    public void A_life_taken_at_full_lives_starts_the_regeneration_and_a_second_one_keeps_that_start()
    {
        var start = _economy.Now;
        Store.PrepareToEnterLevel("Match3", "level");
        Assert.Equal((4, start), (Store.GetNumLives(), Store.GetLivesRegenerationStartTime()));
        _economy.Advance(10);
        Store.UpdateLives(-1, "level", "", "");
        Assert.Equal((3, start), (Store.GetNumLives(), Store.GetLivesRegenerationStartTime()));

        // 10 and 20 minutes make one whole interval since the first loss. The start then moves on
        // by 30 minutes, so the second call finds no time elapsed and gives nothing.
        _economy.Advance(20);
        Assert.True(Store.RegenerateLives());
        Assert.Equal((4, start.AddMinutes(30)), (Store.GetNumLives(), Store.GetLivesRegenerationStartTime()));
        Assert.False(Store.RegenerateLives());
    }

    [Fact]
    public void A_regeneration_start_left_in_the_future_by_a_clock_moved_back_counts_from_now()
    {
        Store.PrepareToEnterLevel("Match3", "level");
        // The clock goes back a day, so the stored start lies ahead of it. RegenerateLives gives
        // no life but resets the start to now, and 30 minutes later one is due; without the reset
        // the wait would be more than a day.
        _economy.Advance(-24 * 60);

        Assert.False(Store.RegenerateLives());
        Assert.Equal(_economy.Now, Store.GetLivesRegenerationStartTime());
        _economy.Advance(30);
        Assert.True(Store.RegenerateLives());
        Assert.Equal(5, Store.GetNumLives());
    }

    /// <summary>
    /// 95 minutes hold three intervals: 2 lives become 5, and 3 lives also stop at 5. 61 minutes
    /// hold two, so 2 become 4; 29 hold none.
    /// </summary>
    [Theory]
    [InlineData(2, 95, 5)]
    [InlineData(3, 95, 5)]
    [InlineData(2, 61, 4)]
    [InlineData(4, 29, 4)]
    public void Regeneration_gives_one_life_per_whole_interval_up_to_the_cap(int lives, int minutes, int expected)
    {
        Store.SetInt(StatDescriptions.NUM_LIVES, 5);
        // Lives are spent from a full five, so the first loss starts the regeneration clock.
        for (var i = lives; i < 5; i++)
            Store.UpdateLives(-1, "level", "", "");
        _economy.Advance(minutes);
        Store.RegenerateLives();
        Assert.Equal(expected, Store.GetNumLives());
        if (expected == 5)
            Assert.Equal(DateTime.MinValue, Store.GetLivesRegenerationStartTime());
    }

    [Fact]
    public void An_unlimited_window_bought_with_30_minutes_left_runs_90_and_fills_lives_first()
    {
        Store.UpdateLives(-2, "level", "", "");
        Store.SetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME, 30, "shop", "offer", "");
        _economy.Advance(0);
        Assert.Equal(5, Store.GetNumLives());
        // Leaves only the second purchase's event to check: 60 minutes bought, 90 as the new
        // balance.
        _economy.Analytics.Events.Clear();

        Store.SetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME, 60, "shop", "offer", "tx");

        Assert.Equal(_economy.Now.AddMinutes(90), Store.GetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME));
        var (_, sent) = Assert.Single(_economy.Analytics.Events);
        Assert.Equal((60, 90, "life", "infinite", 60), (sent.Amount, sent.Balance, sent.ItemType, sent.ItemSubtype, sent.ItemCount));
    }

    [Fact]
    public void A_level_entered_inside_a_window_takes_no_life_and_gets_none_back_after_the_window()
    {
        Store.UpdateLives(-1, "level", "", "");
        Store.SetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME, 30, "shop", "offer", "");
        Store.UpdateLives(-1, "level", "", "");
        _economy.Analytics.Events.Clear();

        Store.PrepareToEnterLevel("Match3", "level");
        Assert.Equal(5, Store.GetNumLives());
        _economy.Advance(40);
        // One below the cap, so a life given back by the next call would show; at five the cap
        // would hide it.
        Store.SetInt(StatDescriptions.NUM_LIVES, 4);
        Store.UpdateMetaProgression(lives: 1, stars: 0);

        Assert.Equal(4, Store.GetNumLives());
        Assert.DoesNotContain(_economy.Analytics.Events, e => e.Event.CurrencyName == ProgressionHandler.HEARTS_CURRENCY_NAME);
    }

    [Fact]
    public void A_level_won_outside_a_window_returns_its_life_with_one_event()
    {
        Store.PrepareToEnterLevel("Match3", "level");
        Store.UpdateMetaProgression(lives: 1, stars: 2);
        Store.UpdateCoinMeta(coins: 12, variant: 0);
        Assert.Equal((5, 1012, 2), (Store.GetNumLives(), Store.GetNumCoins(), Store.GetNumStars()));
        // The events are not cleared after the level is entered, so the list also shows that
        // taking the life sent none.
        Assert.Equal(["hearts gameplay level 1 5", "stars gameplay level 2 2", "coins gameplay levelCompleted 12 1012"],
            _economy.Analytics.Events.Select(e => $"{e.Event.CurrencyName} {e.Event.Source} {e.Event.Subsource} {e.Event.Amount} {e.Event.Balance}"));
    }

    [Fact]
    public void An_old_regeneration_key_is_replaced_by_the_missing_lives()
    {
        Store.SetInt(StatDescriptions.NUM_LIVES, 2);
        Store.SetString("LIVES_REGEN_END_TIME", "0");
        // The old store is saved before it is destroyed, so the new one reads the same data, finds
        // the old key and fills 2 lives up to 5.
        Store.SaveImmediately();
        Component.Destroy(Store.GameObject);
        _economy.Host.Step();

        var reloaded = new GameObject("Progression again").AddComponent<TestProgressionHandler>();
        Assert.Equal(5, reloaded.GetNumLives());
        Assert.False(reloaded.ContainsKey("LIVES_REGEN_END_TIME"));
    }
}
