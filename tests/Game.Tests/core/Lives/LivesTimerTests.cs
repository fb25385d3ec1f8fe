/*
 * Checks the lives timer and the win streak manager on top of the progression and clock that
 * EconomyFixture provides. Tests change the progression or move the clock with Advance, then
 * refresh the timer through UpdateState or a host frame and read LivesState. The streak test
 * leaves the timer alone and compares the cached streak with the stored one.
 */
using Common;
using Engine;
using Game.Tests.Core.Support;

namespace Game.Tests.Core.Lives;

public sealed class LivesTimerTests : IDisposable
{
    /// <summary>
    /// Being a field initializer, this runs before the constructor creates the timer's object,
    /// which names no runtime of its own.
    /// </summary>
    private readonly EconomyFixture economy = new();
    private readonly NewLivesTimerManager timer;

    public LivesTimerTests() => timer = new GameObject("Lives timer").AddComponent<NewLivesTimerManager>();

    public void Dispose() => economy.Dispose();

    [Fact]
    public void A_due_life_is_refilled_in_one_frame_and_each_listener_is_told_once()
    {
        // Two lives go missing. After the clock moves by 65, a single frame brings the count back
        // to 5 of 5 and calls the listener once, not once per life.
        economy.Progression.UpdateLives(-2, "level", "", "");
        timer.UpdateState();
        var told = 0;
        timer.RegisterOnLivesRegen(() => told++);
        economy.Host.Step();
        Assert.Equal(0, told);

        economy.Advance(65);
        economy.Host.Step();
        Assert.Equal((5, 5, 1), (timer.LivesState.NumLives, timer.LivesState.MaxLives, told));
        // With lives full, a further frame must not call the listener again.
        economy.Host.Step();
        Assert.Equal(1, told);
    }

    [Fact]
    public void An_ended_window_stops_running_on_the_next_frame_once_lives_are_full()
    {
        economy.Progression.SetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME, 1, "shop", "offer", "");
        timer.UpdateState();
        Assert.True(timer.LivesState.InfiniteLivesRunning);
        // The window lasts 1, so 1.1 puts its end in the past. The remaining time then turns
        // negative instead of stopping at zero.
        economy.Advance(1.1);
        economy.Host.Step();
        Assert.False(timer.LivesState.InfiniteLivesRunning);
        Assert.True(timer.GetInfiniteLivesTimeRemaining() < TimeSpan.Zero);
    }

    [Fact]
    public void A_flourish_changes_the_state_and_a_plain_update_changes_it_back()
    {
        timer.UpdateState();
        var plain = timer.LivesState;
        timer.UpdateState_Flourish();
        Assert.NotEqual(plain, timer.LivesState);
        timer.UpdateState();
        Assert.Equal(plain, timer.LivesState);
    }

    [Fact]
    public void The_win_streak_keeps_the_streak_from_before_the_level()
    {
        economy.Progression.UseWinStreaks = true;
        economy.Progression.SetInt(StatDescriptions.BONUS_WIN_STREAK, 4);
        // Has to run before the win is recorded: it caches the 4, which stays the previous streak
        // while SetWinStreak raises the stored one to 5.
        economy.Progression.SetAndCacheWinStreaks();
        var streaks = new GameObject("Streaks").AddComponent<PlainWinStreakManager>();
        streaks.SetWinStreak(true);
        Assert.Equal((4, 5), (streaks.PreviousStreak, economy.Progression.GetBonusWinStreak()));
    }

    /// <summary>
    /// Both bonus hooks complete at once, so no presentation has to be played out.
    /// </summary>
    private sealed class PlainWinStreakManager : WinStreakManager
    {
        public override bool UseAlternateSystem => false;

        public override void GiveStreakBonus() => OnComplete();

        public override void DoDelayedStreakBonus() => OnComplete();
    }
}
