/*
 * Wins level 1 with a given win streak and inspects the dialog that opens. The streak is written
 * into the progression before the level loads, the win adds one to it, and the panel, crew
 * animation and banner must match the result.
 */
using Match3;

namespace Game.Tests.Match3;

/// <summary>The won level's dialog carries the win-streak bar below it: hidden while streaks are locked, the crew cheering the
/// boosts banked, and past the last boost the maxed banner in place of the pulsing event badge.</summary>
public sealed class LevelCompleteStreakBarTests
{
    /// <summary>
    /// The columns are locked, streak before the win, bar shown, animation and maxed. A streak of 4
    /// becomes 5 and is not yet maxed, while 5 becomes 6 and is.
    /// </summary>
    public static TheoryData<bool, int, bool, string?, bool> Rows => new()
    {
        { true, 2, false, null, false },
        { false, 0, true, RudAvorAdoruv_Spine.WIN_1, false },
        { false, 2, true, RudAvorAdoruv_Spine.WIN_3, false },
        { false, 4, true, RudAvorAdoruv_Spine.WIN_5, false },
        { false, 5, true, RudAvorAdoruv_Spine.IDLE_BOOSTS_MAX, true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_bar_below_the_won_levels_dialog_follows_the_streak(bool locked, int streakBefore, bool shown, string? animation, bool maxed)
    {
        using var level = new LevelFlowFixture(1, beforeLoad: p =>
        {
            p.StreakLocked = locked;
            p.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, streakBefore);
            // The cached streaks are dropped after the write, so that the new value is the one
            // read.
            p.ResetCachedWinStreaks();
        });
        level.MeetAllGoals();
        level.RunUntil(() => LevelCompleteDialog.Instance is QVDLevelCompleteDialog { IsDialogShowing: true }, "the level-complete dialog did not open");
        var dialog = (QVDLevelCompleteDialog)LevelCompleteDialog.Instance!;
        var panel = dialog.endGameBottomPanelParent!;

        Assert.Equal(shown, panel.Panel.ActiveSelf);
        // The frame is raised only to make room for the bar.
        Assert.Equal(shown ? EndGameBottomPanel.RaisedFrameY : 0, dialog.Frame!.AnchoredPosition.Y);
        if (!shown)
            return;
        var bar = panel.StreakBar;
        Assert.Equal(streakBefore + 1, bar.streak);
        Assert.Equal(animation, bar.crewboss!.skeletonGraphic!.Player.Current?.Animation.Name);
        Assert.Equal(maxed, dialog.rudAvorAdoruv_MaxedBanner!.contentParent!.ActiveSelf);
        Assert.Equal(!maxed, bar.pulsingEventRewardIcon!.GameObject.ActiveSelf);
    }
}
