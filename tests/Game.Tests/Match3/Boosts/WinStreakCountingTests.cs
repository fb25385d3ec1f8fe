/*
 * Checks the streak bookkeeping on a headless host, without loading a level. The first part
 * follows the stored streaks: they are cached at level entry, which clears the stored values, and
 * the result then writes the new ones from the cache. The second part feeds remote records to the
 * win-streak test component and looks at the gift table and multiplier that come out. Stored data
 * goes to a temporary folder that is removed after each case.
 */
using Engine.Hosting;
using Engine.Logging;
using Game.Tests.Core.Support;
using Match3;

namespace Game.Tests.Match3.Boosts;

public sealed class WinStreakCountingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder and no stored streak
    /// carries over.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cc-streak-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, hence the check.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    // locked, won, stored (bonus, total, loss) at entry -> stored after the result
    [Theory]
    [InlineData(false, true, 2, 5, 0, 3, 6, 0)]
    [InlineData(false, false, 2, 5, 0, 0, 0, 1)]
    [InlineData(false, false, 0, 0, 3, 0, 0, 4)]
    [InlineData(true, true, 0, 5, 0, 1, 6, 0)]
    [InlineData(true, false, 4, 5, 1, 1, 0, 2)]
    public void A_result_moves_the_streaks_from_their_values_at_level_entry(bool locked, bool won, int bonus, int total, int losses,
        int bonusAfter, int totalAfter, int lossesAfter)
    {
        using var host = new HeadlessHost(dataFolder: _folder);
        var progression = new GameObject("Progression").AddComponent<TestProgressionHandler>(p => p.UseWinStreaks = !locked);
        progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, bonus);
        progression.SetInt(Common.StatDescriptions.TOTAL_WIN_STREAK, total);
        progression.SetInt(Common.StatDescriptions.BONUS_LOSS_STREAK, losses);
        var streaks = new GameObject("WinStreak").AddComponent<Match3WinStreakManager>();

        // Caching takes the entry values out of the store, so all three read 0 until a result is
        // set. From 2 and 5, a win then gives 3 and 6, while a loss gives 0 and 0 and raises the
        // losses by one.
        progression.SetAndCacheWinStreaks();
        progression.SetAndCacheLossStreaks();
        Assert.Equal((0, 0, 0), (progression.GetBonusWinStreak(), progression.GetTotalWinStreak(), progression.GetBonusLossStreak()));
        // In the locked rows the bonus streak ends at 1 after a win from 0 and also after a loss
        // from 4; the total and loss streaks move as they do unlocked.
        streaks.SetWinStreak(won);
        streaks.SetLossStreak(won);

        Assert.Equal((bonusAfter, totalAfter, lossesAfter), (progression.GetBonusWinStreak(), progression.GetTotalWinStreak(), progression.GetBonusLossStreak()));
        // The manager still knows the bonus streak from level entry after the result has
        // overwritten the stored one.
        Assert.Equal(bonus, streaks.PreviousStreak);
    }

    [Fact]
    public void A_stored_streak_that_does_not_parse_counts_as_no_streak_and_is_logged()
    {
        using var host = new HeadlessHost(dataFolder: _folder);
        var progression = new GameObject("Progression").AddComponent<TestProgressionHandler>(p => p.UseWinStreaks = true);
        progression.SetString(Common.StatDescriptions.BONUS_WIN_STREAK, "three");

        Assert.Equal(0, progression.GetBonusWinStreak());
        // Either log level will do, as long as the message names the key that could not be read.
        Assert.True(host.LogSink.Count(LogLevel.Warning, Common.StatDescriptions.BONUS_WIN_STREAK) + host.LogSink.Count(LogLevel.Error, Common.StatDescriptions.BONUS_WIN_STREAK) >= 1,
            "the unreadable streak was not logged");
    }

    /// <summary>
    /// Has no outer braces, so a record can put its flags in front. It holds two steps, which makes
    /// a streak of 2 the top one.
    /// </summary>
    private const string Table = "\"rewards\":[{\"reward_list\":[\"BOMB\"],\"metagame_reward_list\":[]},{\"reward_list\":[\"DISCO\",\"ROCKET_VERTICAL\"]}]";

    // remote record, stored streak -> multiplier active
    [Theory]
    [InlineData(null, 5, false)]
    [InlineData("{\"use_winstreak_multipliers\":true}", 5, false)]
    [InlineData("{\"use_winstreak_multipliers\":true," + Table + "}", 2, true)]
    [InlineData("{\"use_winstreak_multipliers\":true," + Table + "}", 1, false)]
    [InlineData("{\"use_alternate_system\":true," + Table + "}", 3, true)]
    [InlineData("{" + Table + "}", 2, false)]
    public void The_multiplier_is_on_only_with_a_remote_table_at_its_top_step(string? record, int streak, bool active)
    {
        // With the two-step table and a flag set, streaks of 2 and 3 switch the multiplier on and
        // 1 does not. Without a table even 5 leaves it off, and so does a table without a flag.
        using var host = new HeadlessHost(dataFolder: _folder);
        var progression = new GameObject("Progression").AddComponent<TestProgressionHandler>(p => p.UseWinStreaks = true);
        progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, streak);
        var test = new GameObject("WinStreakTest").AddComponent<Match3WinStreakABTest>();

        test.RefreshConfig(record);

        Assert.Equal(active, Match3WinStreakABTest.MultiplierActive);
        var defaults = Match3WinStreakRewards.DefaultTable();
        // A remote table replaces the built-in one as a whole, giving 2 steps; otherwise the 3
        // built-in steps come back.
        Assert.Equal(record?.Contains("rewards") == true ? 2 : 3, Match3WinStreakABTest.AdjustWinStreakRewards(defaults).Count);
    }

    [Fact]
    public void A_remote_gift_table_with_a_piece_no_streak_gives_is_refused_naming_it_and_an_unreadable_record_is_logged_once_until_a_new_value()
    {
        using var host = new HeadlessHost(dataFolder: _folder);
        var test = new GameObject("WinStreakTest").AddComponent<Match3WinStreakABTest>();

        // One bad piece in the second step refuses the whole record, so the built-in three steps
        // apply. The path in the warning counts from zero.
        test.RefreshConfig("{" + Table.Replace("ROCKET_VERTICAL", "DISCO_BALL", StringComparison.Ordinal) + "}");
        Assert.Null(test.Config);
        Assert.Equal(3, Match3WinStreakABTest.AdjustWinStreakRewards(Match3WinStreakRewards.DefaultTable()).Count);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Warning, "Match3WinStreak is refused, the built-in gifts play: rewards[1].reward_list[1] \"DISCO_BALL\" is not a piece"));

        test.RefreshConfig("{" + Table + "}");
        Assert.Equal([Piece.PieceType.DISCO, Piece.PieceType.ROCKET_VERTICAL], test.Config!.rewards![1].GetPieceTypeRewards());

        // The same unreadable text arrives three times, with a refresh requested and a frame run
        // each time, yet it may be logged just once.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            test.MarkRefresh();
            test.RefreshConfig("{\"rewards\": [");
            host.Step(1);
        }
        Assert.Null(test.Config);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Warning, "Match3WinStreak could not be read"));
        // A failed read must also clear the request, or the same text would be parsed again each
        // frame.
        Assert.False(test.IsRefreshPending, "an unreadable record is read again on the next frame");

        test.MarkRefresh();
        test.RefreshConfig("{" + Table + "}");
        Assert.NotNull(test.Config);
    }
}
