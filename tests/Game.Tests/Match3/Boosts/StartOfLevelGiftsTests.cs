/*
 * Starts levels whose streak and chosen boosts are written before loading, then compares what the
 * boost manager and the win-streak manager report as landed. The timing test adds a component that
 * samples the game at the end of each frame, because the exact frame of a landing can't be read
 * afterwards. The other tests share one level builder and look at the final lists, the input and
 * the stored streaks.
 */
using Common;
using Match3;

namespace Game.Tests.Match3.Boosts;

/// <summary>The start of play through the real game mode: the chosen boosts land first, one frame after the start and then a
/// quarter second apart, and the win-streak gifts of the streak's step follow, while input is held.</summary>
public sealed class StartOfLevelGiftsTests
{
    /// <summary>
    /// A boost number passed twice counts as two, since each one adds to the value already cached.
    /// </summary>
    private static LevelFlowFixture Level(int streak, params int[] boosts) => new(1, beforeLoad: progression =>
    {
        progression.StreakLocked = false;
        progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, streak);
        // Has to follow the write above: caching takes the entry streak from the stored value, and
        // the gifts depend on it.
        progression.SetAndCacheWinStreaks();
        var stats = new GameObject(progression.Runtime, "InGameStats").AddComponent<InGameStats>();
        foreach (var boost in boosts)
            stats.StatsCache.Set(Common.StatDescriptions.NUM_BOOST + boost, stats.StatsCache.Get(Common.StatDescriptions.NUM_BOOST + boost, 0) + 1);
    });

    [Fact]
    public void Three_boosts_on_a_quiet_board_land_a_frame_after_the_start_then_a_quarter_second_apart_before_the_gifts()
    {
        LandingClock? clock = null;
        using var level = new LevelFlowFixture(1, beforeLoad: progression =>
        {
            var stats = new GameObject(progression.Runtime, "InGameStats").AddComponent<InGameStats>();
            for (var n = 1; n <= 3; n++)
                stats.StatsCache.Set(Common.StatDescriptions.NUM_BOOST + n, 1);
            // Created before the load so that its frame count is already running when the level
            // reports itself loaded.
            clock = new GameObject(progression.Runtime, "LandingClock").AddComponent<LandingClock>();
        });
        var boosts = (Match3BoostManager)BoostManager.Instance!;
        // The clock notes the return of input only after the third landing, so this one condition
        // covers both.
        level.Host.RunUntil(() => clock!.InputBack >= 0, 600, "the boosts land and input comes back");

        Assert.Equal(clock!.Loaded + 1, clock.Frames[0]);
        var times = clock.Times;
        // Pairing the list with itself shifted by one turns three times into two gaps. Rounding
        // absorbs the part of a frame by which a landing misses the exact quarter second.
        Assert.Equal([0.25, 0.25], times.Zip(times.Skip(1), (a, b) => Math.Round(b - a, 2)));
        Assert.Equal(0.25, Math.Round(clock.InputBack - times[^1], 2));
        Assert.Equal(Piece.PieceType.BOMB, boosts.Landed[1]);
        Assert.Equal(Piece.PieceType.DISCO, boosts.Landed[2]);
        Assert.Equal(0, level.Stats.Get(Common.StatDescriptions.NUM_BOOST + 1, 0));
        // Exactly three powerups means that no boost landed on top of another and that no gift was
        // added.
        Assert.Equal(3, level.Board.GetAllTiles().Count(t => t.Piece is { } p && p.IsPowerup()));
    }

    /// <summary>Notes, at the end of each frame, the frame the level finished loading, each boost landing and the return of input.</summary>
    private sealed class LandingClock : Component
    {
        private int _frame;

        public int Loaded { get; private set; } = -1;
        public List<int> Frames { get; } = [];
        public List<double> Times { get; } = [];
        /// <summary>
        /// Stays at -1 until noted, because 0 would be a possible time.
        /// </summary>
        public double InputBack { get; private set; } = -1;

        protected override void LateUpdate()
        {
            _frame++;
            if (Loaded < 0 && GameModeMatch3.Instance is { IsLoaded: true })
                Loaded = _frame;
            if (BoostManager.Instance is not Match3BoostManager boosts)
                return;
            // Catches up with the manager's list, so two landings in one frame would both be noted
            // with the same frame and time, and the indexes keep matching those of the landed
            // list.
            while (Frames.Count < boosts.Landed.Count)
            {
                Frames.Add(_frame);
                Times.Add(Runtime.Time.Time);
            }
            // Input may also be at rest before the boosts start, so the three landings are
            // required first. With a different number of boosts this would stay at -1.
            if (InputBack < 0 && Frames.Count == 3 && HandlePlayerClicks.Instance?.IsAtRest() == true)
                InputBack = Runtime.Time.Time;
        }
    }

    /// <summary>
    /// Steps 1 to 3 give one, two and three gifts; a streak of 7 is past the last step and gives
    /// the same as 3.
    /// </summary>
    public static TheoryData<int, Piece.PieceType[]> StreakSteps => new()
    {
        { 1, [Piece.PieceType.ROCKET_HORIZONTAL] },
        { 2, [Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.BOMB] },
        { 3, [Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.BOMB, Piece.PieceType.DISCO] },
        { 7, [Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.BOMB, Piece.PieceType.DISCO] },
    };

    [Theory]
    [MemberData(nameof(StreakSteps))]
    public void A_streak_gives_its_steps_gifts_and_a_streak_above_the_table_keeps_the_last_step(int streak, Piece.PieceType[] gifts)
    {
        using var level = Level(streak, 2);
        var streaks = Match3WinStreakManager.Instance!;
        // Both parts are needed: the last gift can be down while the animation still runs, and no
        // animation runs before the gifts begin.
        level.Host.RunUntil(() => streaks.Landed.Count == gifts.Length && streaks.State == Match3WinStreakManager.AnimationState.NONE, 600, "the gifts land");

        Assert.Equal(gifts, streaks.CurrentGifts);
        Assert.Equal(gifts.Select(Unrotated), streaks.Landed.Select(Unrotated));
        Assert.Equal([Piece.PieceType.BOMB], ((Match3BoostManager)BoostManager.Instance!).Landed);
        Assert.True(HandlePlayerClicks.Instance!.IsAtRest(), "input is still held");
    }

    [Fact]
    public void Without_a_streak_or_boosts_input_comes_back_in_the_same_frame_and_no_tray_shows()
    {
        // No frame is stepped after the level is built, so input must already be free once loading
        // ends.
        using var level = Level(0);

        Assert.True(HandlePlayerClicks.Instance!.IsAtRest(), "input is held");
        Assert.Equal(Match3WinStreakManager.AnimationState.NONE, Match3WinStreakManager.Instance!.State);
        Assert.Empty(Match3WinStreakManager.Instance.Landed);
        Assert.False(Match3WinStreakManager.Instance.Tray!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_left_without_a_win_counts_as_a_loss_and_a_negative_stored_streak_gives_nothing()
    {
        using var level = Level(-3);
        Assert.True(HandlePlayerClicks.Instance!.IsAtRest(), "input is held");
        Assert.Empty(Match3WinStreakManager.Instance!.Landed);

        var shutdown = level.Mode.ShutdownAndUnload();
        // The coroutine is run to its end by hand, without stepping frames; what it yields is
        // ignored.
        while (shutdown.MoveNext())
        {
        }

        // In order: bonus wins, total wins, losses. The stored -3 ends as 0 and the unfinished
        // level adds one loss.
        Assert.Equal((0, 0, 1), (level.Progression.GetBonusWinStreak(), level.Progression.GetTotalWinStreak(), level.Progression.GetBonusLossStreak()));
    }

    private static Piece.PieceType Unrotated(Piece.PieceType type) => type == Piece.PieceType.ROCKET_VERTICAL ? Piece.PieceType.ROCKET_HORIZONTAL : type;
}
