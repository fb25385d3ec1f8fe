/*
 * Checks the lives timer's refill, infinite window and flourish, and the win streak around a
 * level, against one EconomyFixture per test. The timer is handed the fixture's Progression as it
 * is added, so a change made through Progression is what the timer reads. Time moves only through
 * Advance, and the tests then step a frame before they read the state again.
 */
using Common;
using Game.Tests.Core.Support;

namespace Game.Tests.Core.Lives;

public sealed class LivesTimerTests : IDisposable
{
    private readonly EconomyFixture _economy = new();
    private readonly NewLivesTimerManager _timer;

    public LivesTimerTests() => _timer = new GameObject("Lives timer").AddComponent<NewLivesTimerManager>(lives => lives.Progression = _economy.Progression);

    public void Dispose() => _economy.Dispose();

    [Fact]
    public void A_due_life_is_refilled_in_one_frame_and_each_listener_is_told_once()
    {
        _economy.Progression.UpdateLives(-2, "level", "", "");
        _timer.UpdateState();
        var told = 0;
        _timer.RegisterOnLivesRegen(() => told++);
        _economy.Host.Step();
        Assert.Equal(0, told);

        _economy.Advance(65);
        _economy.Host.Step();
        // One frame reaches the maximum of 5 after two lives were taken, with one call to the
        // listener rather than one per life.
        Assert.Equal((5, 5, 1), (_timer.LivesState.NumLives, _timer.LivesState.MaxLives, told));
        _economy.Host.Step();
        Assert.Equal(1, told);
    }

    [Fact]
    public void An_ended_window_stops_running_on_the_next_frame_once_lives_are_full()
    {
        _economy.Progression.SetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME, 1, "shop", "offer", "");
        _timer.UpdateState();
        Assert.True(_timer.LivesState.InfiniteLivesRunning);
        _economy.Advance(1.1);
        _economy.Host.Step();
        Assert.False(_timer.LivesState.InfiniteLivesRunning);
        // The remaining time is not clamped: a window of 1 read after 1.1 has passed is below
        // zero.
        Assert.True(_timer.GetInfiniteLivesTimeRemaining() < TimeSpan.Zero);
    }

    [Fact]
    public void A_flourish_changes_the_state_and_a_plain_update_changes_it_back()
    {
        _timer.UpdateState();
        // This snapshot works only while LivesState is not altered in place; with one mutated
        // object, plain would change too and NotEqual would fail.
        var plain = _timer.LivesState;
        _timer.UpdateState_Flourish();
        Assert.NotEqual(plain, _timer.LivesState);
        _timer.UpdateState();
        Assert.Equal(plain, _timer.LivesState);
    }

    [Fact]
    public void The_win_streak_keeps_the_streak_from_before_the_level()
    {
        _economy.Progression.UseWinStreaks = true;
        _economy.Progression.SetInt(StatDescriptions.BONUS_WIN_STREAK, 4);
        // Must run before SetWinStreak: it caches the 4, which the win then reports as
        // PreviousStreak while the stored streak becomes 5.
        _economy.Progression.SetAndCacheWinStreaks();
        var streaks = new GameObject("Streaks").AddComponent<PlainWinStreakManager>();
        streaks.SetWinStreak(true);
        Assert.Equal((4, 5), (streaks.PreviousStreak, _economy.Progression.GetBonusWinStreak()));
    }

    private sealed class PlainWinStreakManager : WinStreakManager
    {
        public override bool UseAlternateSystem => false;

        public override void GiveStreakBonus() => OnComplete();

        public override void DoDelayedStreakBonus() => OnComplete();
    }
}
