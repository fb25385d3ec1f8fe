/*
 * Presses the debug menu's harness buttons for ads, crown toasts and narratives, and checks the
 * game state behind each answer. The single test runs as one sequence on one game: the toast and
 * the narrative each close the menu, so it is reopened before the next press. The order matters at
 * the end, because the refusal of a second narrative and the forced end both need the one started
 * before.
 */
using Common.NarrativeKit;

namespace App.Tests.Debug;

public sealed class DebugHarnessTests
{
    [Fact]
    public async Task The_server_tab_harnesses_turn_ads_off_as_a_purchase_does_fly_earned_crowns_and_run_and_end_a_narrative()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        // Ads must start out enabled, or the check after the press would prove nothing.
        Assert.False(UnityAdsBase.GetDisableInterstitialsBecauseIAP());

        Assert.True(DebugTools.Press(game, menu, "TestAdBreakDisabled").Succeeded);
        // One frame passes before the AdBreakState label is read.
        game.Step();
        Assert.True(UnityAdsBase.GetDisableInterstitialsBecauseIAP());
        Assert.Equal("Ads: off after a purchase", DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "AdBreakState").Text);

        var unknown = DebugTools.Press(game, menu, "TestRunNarrative", ("NarrativeName", "NoSuchStory"));
        var noCrowns = DebugTools.Press(game, menu, "DebugShowToast", ("ToastCrowns", "0"));
        Assert.Equal((false, false), (unknown.Succeeded, noCrowns.Succeeded));
        // With no narrative started yet there is nothing to end, so the same button that succeeds
        // at the end of the test is refused here.
        Assert.False(DebugTools.Press(game, menu, "ForceEndNarrative").Succeeded);

        var crowns = ProgressionHandler.Existing!.GetExperience();
        var toast = DebugTools.Press(game, menu, "DebugShowToast", ("ToastCrowns", "5"));
        Assert.True(toast.Succeeded, toast.Message);
        // The crowns are granted by the press itself, before the toast is shown: 5 typed means
        // exactly 5 more experience.
        Assert.Equal(crowns + 5, ProgressionHandler.Existing.GetExperience());
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && Experience.ExperienceToast.Existing!.IsShowing, "the menu closes and the crown toast shows");
        game.StepUntil(() => !Experience.ExperienceToast.Existing!.IsShowing && !PopupManager.Instance!.IsPopupOpen, "the crown toast goes");

        menu = DebugTools.OpenMenu(game);
        var story = DebugTools.Press(game, menu, "TestRunNarrative", ("NarrativeName", DebugHarnessRows.DefaultNarrative));
        Assert.True(story.Succeeded, story.Message);
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && NarrativeManager.Instance!.ActiveNarrative is { IsDestroyed: false }, "the menu closes and the narrative runs on the main menu");

        menu = DebugTools.OpenMenu(game);
        // No name is passed here; the narrative still active from the previous press is the reason
        // for the refusal.
        Assert.False(DebugTools.Press(game, menu, "TestRunNarrative").Succeeded, "one narrative at a time");
        Assert.True(DebugTools.Press(game, menu, "ForceEndNarrative").Succeeded);
        Assert.False(NarrativeManager.Instance!.IsRunning);
    }
}
