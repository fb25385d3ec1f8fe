/*
 * Plays a level to its end from a prepared win streak and checks two results: the multiplier flag
 * handed to the event service and the first-try wins added to the profile. The preparation runs in
 * the beforeLoad callback, so the streak, the reward table and the recorder are in place before
 * the level loads.
 */
using Common;
using Engine;
using Match3;

namespace Game.Tests.Match3.Boosts;

/// <summary>What the end of a level tells the rest of the game: the classic events learn whether the streak multiplier
/// runs after the streak is counted (so a loss switches it off), and a win without a restart counts as a first-try win.</summary>
public sealed class StreakMultiplierHandOverTests
{
    private const string Table = "{\"use_winstreak_multipliers\":true,\"rewards\":[{\"reward_list\":[\"BOMB\"]},{\"reward_list\":[\"DISCO\"]}]}";

    /// <summary>
    /// The cases separate the two results: without a table the multiplier stays off but the win
    /// still counts as first-try, and a restart costs both.
    /// </summary>
    public static TheoryData<string, string?, bool, bool, bool, int> Ends() => new()
    {
        { "a first-try win at the top step", Table, true, false, true, 1 },
        { "a loss from the top step, which ends the streak", Table, false, false, false, 0 },
        { "a first-try win without the remote table", null, true, false, false, 1 },
        { "a win after a restart, which lost the streak", Table, true, true, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_end_of_a_level_passes_on_the_multiplier_and_counts_first_try_wins(
        string because, string? remoteRecord, bool win, bool restartFirst, bool multiplier, int firstTryWins)
    {
        var events = new RecordingEvents();
        using var level = new LevelFlowFixture(1, beforeLoad: progression =>
        {
            progression.StreakLocked = false;
            // A streak of 2 reaches the last of the table's two reward steps.
            progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 2);
            progression.SetAndCacheWinStreaks();
            new GameObject(progression.Runtime, "WinStreakTest").AddComponent<Match3WinStreakABTest>().RefreshConfig(remoteRecord);
            progression.Runtime.Singletons.Register<ILevelEventProgress>(events);
        });
        if (restartFirst)
        {
            level.Mode.ReloadGame();
            // The reload needs these frames to finish before goals or moves can be played on the
            // new level.
            level.Host.Step(LevelFlowFixture.LoadFrames);
        }
        if (win)
            level.MeetAllGoals();
        else
            level.UseAllMoves();
        // Either state stops the wait, since the cases include wins and losses.
        level.RunUntil(() => level.EndState is FanfareEndGameState or ShowContinueDialogEndGameState, because + ": the level never ended");

        Assert.Equal(multiplier, events.WinStreakMultiplierActive);
        // Amounts are summed, so a level that records no such statistic gives 0.
        Assert.Equal(firstTryWins, level.Progression.ProfileStats.Where(s => s.Stat == ProfileStatType.FIRST_TRY_WINS).Sum(s => s.Amount));
    }

    /// <summary>
    /// Keeps the flag that the level sets; the two calls are empty because the test does not look
    /// at them.
    /// </summary>
    private sealed class RecordingEvents : ILevelEventProgress
    {
        public bool WinStreakMultiplierActive { get; set; }

        public void PrepareForInGameEvents()
        {
        }

        public void SaveLastLevelEventProgress(string baseModifierKeyString)
        {
        }
    }
}
