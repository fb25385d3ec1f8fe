/*
 * Opens the all-star chest at the end of the challenges and compares the dialog's buttons with the
 * place the crowns toast takes when shown. The toast itself stays hidden, and its shown rectangle
 * is worked out from its hidden one.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Experience;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.Challenges;

/// <summary>The crowns toast docks at the bottom edge while a chest's prizes count in: the chest dialog keeps its buttons clear of it.</summary>
public sealed class ChestDialogLayoutTests
{
    [Fact]
    public async Task A_chest_dialogs_continue_done_and_skip_buttons_lie_clear_of_the_shown_crowns_toast()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        var save = FashionSaveData.Instance!;
        // The save is changed before ReloadMenu, so the menu that opens next is built from the new
        // challenge and stars.
        save.DebugResetChallenge(FashionManager.Instance!.GetChallengeCount() - 1);
        save.AddAllStars(20, "test", "");
        ReloadMenu(game);
        Open(game, MenuVisit.Settle(game, visit: 2));
        var end = PanelState<FashionChallengeState_15_EndOfChallengeContent>(game, "the end of content is up");
        game.Tap(Screen.View!.AllStarButton!.Button!);
        game.StepUntil(() => end.ChestDialog is Common.ChestRewardDialog.ChestRewardDialog { IsReadyForInput: true, StateMachine.CurrentState: Common.ChestRewardDialog.BoxClosedState },
            "the all-star chest has opened and waits for its tap");

        var toast = game.Find<ExperienceToast>()!.Panel!;
        var hidden = toast.CanvasRect;
        // Only the height differs between hidden and shown: with ShownY 20 and a present anchor of
        // -100, the rectangle moves by 120.
        var shown = hidden with { Y = hidden.Y + (ExperienceToast.ShownY - toast.AnchoredPosition.Y) };
        // Inactive buttons are included, because a button that is hidden at this moment still has
        // a place in the layout.
        var buttons = end.ChestDialog!.GameObject.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(static b => b.GameObject.Name is "ContinueButton" or "DoneButton" or "SkipButton").ToList();
        // Without this count a renamed button would drop out of the list and the check below would
        // pass without it.
        Assert.Equal(3, buttons.Count);
        Assert.All(buttons, b => Assert.False(b.GetComponent<RectTransform>()!.CanvasRect.IntersectsWith(shown),
            b.GameObject.Name + " at " + b.GetComponent<RectTransform>()!.CanvasRect + " lies under the shown toast at " + shown));
    }
}
