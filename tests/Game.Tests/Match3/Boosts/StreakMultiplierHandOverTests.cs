using Match3;

namespace Game.Tests.Match3.Boosts;

/// <summary>What the end of a level tells the rest of the game: its result says whether the streak multiplier runs once the
/// streak has counted the outcome (so a loss switches it off), and whether a win came without a restart (a first-try win).</summary>
public sealed class StreakMultiplierHandOverTests
{
    private const string Table = "{\"use_winstreak_multipliers\":true,\"rewards\":[{\"reward_list\":[\"BOMB\"]},{\"reward_list\":[\"DISCO\"]}]}";

    public static TheoryData<string, string?, bool, bool, bool, bool> Ends() => new()
    {
        { "a first-try win at the top step", Table, true, false, true, true },
        { "a loss from the top step, which ends the streak", Table, false, false, false, false },
        { "a first-try win without the remote table", null, true, false, false, true },
        { "a win after a restart, which lost the streak", Table, true, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_result_carries_the_multiplier_after_the_streak_and_whether_the_win_was_a_first_try(
        string because, string? remoteRecord, bool win, bool restartFirst, bool multiplier, bool firstTry)
    {
        using var level = new LevelFlowFixture(1, beforeLoad: progression =>
        {
            progression.StreakLocked = false;
            progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 2);
            progression.SetAndCacheWinStreaks();
            new GameObject(progression.Runtime, "WinStreakTest").AddComponent<Match3WinStreakABTest>().RefreshConfig(remoteRecord);
        });
        if (restartFirst)
        {
            level.Mode.ReloadGame();
            level.Host.Step(LevelFlowFixture.LoadFrames);
        }
        if (win)
            level.MeetAllGoals();
        else
            level.UseAllMoves();
        level.RunUntil(() => level.EndState is FanfareEndGameState or ShowContinueDialogEndGameState, because + ": the level never ended");

        var result = Assert.Single(level.Progression.Results);
        Assert.Equal((win, multiplier, firstTry), (result.Won, result.StreakMultiplier, result.FirstTry));
        Assert.Equal(win ? 1 : 0, result.CountOf(StatDescriptions.COMPLETE_LEVELS));
    }
}
