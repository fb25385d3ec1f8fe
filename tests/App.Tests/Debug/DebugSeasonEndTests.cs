/*
 * Tests two season tools against a running season: the end-of-season claim dialog and the odds of
 * the season chest. The claim tool is pressed twice, first with nothing reached, when it must
 * refuse, and again after the pass has been moved on by one. In between, the main menu is rebuilt,
 * so the debug menu has to be opened afresh.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Events2;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace App.Tests.Debug;

/// <summary>The events tab's season-end tools in the running season: the pass's end-of-season claim and the season chest's odds.</summary>
public sealed class DebugSeasonEndTests() : DataFolderTest("cc-debug-season-end")
{
    [Fact]
    public async Task The_season_complete_dialog_waits_for_a_reached_reward_and_the_chest_odds_name_the_box_or_refuse_an_unknown_one()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        SeasonScreensVisit.IntoTheSeason(game);
        var menu = DebugTools.OpenOverMainMenu(game);

        var early = DebugTools.Press(game, menu, "SeasonCompleteDialog");
        Assert.Equal((false, "The season pass has no reward reached and unclaimed: nothing opened"), (early.Succeeded, early.Message));
        // A refusal leaves the same debug menu open, which is why the next tools can be pressed on
        // it.
        Assert.Same(menu, MainMenuDebugSceneController.Instance);

        var odds = DebugTools.Press(game, menu, "SeasonGachaWhatsInside");
        Assert.True(odds.Succeeded, odds.Message);
        // Either answer passes: a list of odds ending in a percentage such as 12.5%, or word that
        // the chest has nothing to give now.
        Assert.Matches(@"^SeasonChest (odds: .+ \d+(\.\d)?%|can give nothing now)", odds.Message);
        var runnable = menu.GetComponent<Gacha.DebugSeasonGachaWhatsInside>()!;
        // The box name is set on the component itself, as the press passes no typed value for it.
        runnable._boxName = "NoSuchBox";
        Assert.Equal("No gacha box \"NoSuchBox\": nothing calculated", DebugTools.Press(game, menu, "SeasonGachaWhatsInside").Message);

        Assert.True(DebugTools.Press(game, menu, "TestSeasonPassAnimation", ("SeasonPassProgress", "1")).Succeeded);
        game.Tap(DebugTools.Named<Button>(menu.GameObject, "CloseDebugMenu"));
        // The pass animation has to finish on the rebuilt menu before the debug menu is opened
        // over it again.
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && Events2.SeasonPassAnimation.SeasonPassAnimation.Instance?.IsDone() == true,
            "the rebuilt main menu plays the pass's animation");
        menu = DebugTools.OpenOverMainMenu(game);
        // Counted before the press, from the free track and the VIP and infinite track together,
        // because the tool's message reports that sum.
        var reached = SeasonPassEvent.Current!.Track!.UnclaimedFreeRewards().Count + SeasonPassEvent.Current.Track.UnclaimedVIPAndInfiniteRewards().Count;
        var opened = DebugTools.Press(game, menu, "SeasonCompleteDialog");
        Assert.Equal((true, "Season complete dialog opened with " + reached + " unclaimed rewards"), (opened.Succeeded, opened.Message));
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && game.Find<SeasonPassRewardClaimDialog>() is { IsReadyForInput: true },
            "the menu closes and the season's claim dialog shows");
        Assert.True(game.Find<SeasonPassRewardClaimDialog>()!.FreeRewardsPanel!.HasRewards);
    }
}
