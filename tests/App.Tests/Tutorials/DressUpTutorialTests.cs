/*
 * Plays the dress-up tutorial from start to finish in a headless game: the second challenge's step
 * list, closing it, the Looks page's dressing-room button, the hair tab and the wardrobe. The test
 * first saves a player whose first challenge is done and restarts, then taps each target and waits
 * for the next stage's popup before going on. A second restart along the same route shows that the
 * tutorial does not come back. OpenTheChallenge supplies the two ways in.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.TutorialKit;
using Engine.UI;
using Fashion;

namespace App.Tests.Tutorials;

public sealed class DressUpTutorialTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_second_challenges_step_list_leads_the_player_once_from_its_card_to_the_dressing_rooms_hair_tab_and_wardrobe(bool fromHome)
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(4);
        // Completes the first challenge before anything else, so that GetActiveChallenge below
        // gives the second one, whose steps the stars must cover.
        FashionSaveData.Instance!.MarkChallengeComplete();
        FashionSaveData.Instance.MarkChallengeNarrativePlayed_Start();
        // The home page's button needs stars enough for the whole look. Ten for each step is a
        // generous supply: five steps would give 50.
        if (fromHome)
            ProgressionHandler.Existing!.AddStars(FashionManager.Instance!.GetActiveChallenge()!.TotalSteps * 10, "test");
        game.Step(5);
        await game.RestartAsync();
        var menu = MenuVisit.Settle(game, visit: 1, playTutorials: false);
        var manager = TutorialManager.Instance!;

        OpenTheChallenge(game, menu, fromHome);
        game.StepUntil(() => manager is { IsTutorialRunning: true, CurrentStage.Popups: [{ GameObject.ActiveSelf: true }] }, "the second challenge's steps start the dress-up tutorial");
        Assert.Equal(ChallengesUIController.DRESS_UP_TUTORIAL_NAME, manager.GetCurrTutorialName());
        var card = manager.CurrentStage!.Popups.Single();
        Assert.Equal(TutorialPopupTemplates.StylistCard, card.CustomPopup?.Name);
        // Joins the texts of the card's elements, so the phrase is found whichever element holds
        // it.
        Assert.Contains("yours to keep", string.Concat(card.GameObject.GetComponentsInChildren<TextElement>().Select(static t => t.Text)));
        Assert.Null(card.GameObject.GetComponent<Image>());

        var challenge = ChallengesUIController.Instance!;
        game.Tap(challenge.View!.Panel!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 1, Popups: [{ GameObject.ActiveSelf: true }] }, "a tap moves on to closing the challenge");
        game.Tap(challenge.View.CloseButton!);
        // Also stops waiting when the tutorial ends, so that the assertion below reports that case
        // with its own message instead of a wait that runs out.
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 2, Popups: [{ GameObject.ActiveSelf: true }] } || !manager.IsTutorialRunning,
            "closing the challenge moves on to the dressing room's card");
        Assert.True(manager.IsTutorialRunning, "the tutorial ended instead of showing the dressing room's button");
        // Holds for both ways in: even when the challenge was opened from the home page, closing
        // it must leave the player on Looks, where the dressing-room button is.
        Assert.Equal("Looks", MainMenuInputController.Instance!.GetCurrentPageName());
        Assert.Equal(DressUpRoomBuilder.DressUpButtonName, manager.CurrentStage!.Highlights.Single().TargetName);

        game.Tap(game.Runtime.Find(DressUpRoomBuilder.DressUpButtonName)!.GetComponent<Button>()!);
        // Needs both the open room and the next stage, since the lines below use the room's tabs
        // at once.
        game.StepUntil(() => DressUpUIController.Instance is { IsOpen: true } && manager.CurrentStage is { StageIndex: 3, Popups: [{ GameObject.ActiveSelf: true }] },
            "the opened dressing room moves the tutorial on to the hair tab");
        var room = DressUpUIController.Instance!;
        game.Tap(room.MainTabs.Single(static t => t.Type == DressUpType.WIG).Button!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 4, Popups: [{ GameObject.ActiveSelf: true }] }, "the hair tab moves on to the wardrobe");
        Assert.Equal((DressUpType.WIG, FashionPieceSlot.Wig), (room.SelectedType, room.SelectedSlot));
        // Remembers the wig before the last tap. The tap lands on the list of pieces, and it must
        // end the tutorial without changing what is worn.
        var worn = DressUpUIController.OutfitData!.PieceSet.GetPieceInSlot(FashionPieceSlot.Wig);

        game.Tap(room.PieceScroller!);
        game.StepUntil(() => !manager.IsTutorialRunning, "the last tap ends the tutorial");
        Assert.Equal(worn, DressUpUIController.OutfitData!.PieceSet.GetPieceInSlot(FashionPieceSlot.Wig));
        Assert.Contains(ChallengesUIController.DRESS_UP_TUTORIAL_NAME, manager.GetAllTutorialsCompleted().Split(','));

        await game.RestartAsync();
        // The restart replaces the menu, so the variable is set again before the route is
        // repeated.
        menu = MenuVisit.Settle(game, visit: 1, playTutorials: false);
        OpenTheChallenge(game, menu, fromHome);
        // The step list is what started the tutorial the first time. Only once it shows, and
        // thirty frames have passed, does the absence of a tutorial prove anything.
        game.StepUntil(() => ChallengesUIController.Instance is { CurrentState: FashionChallengeState_1_DisplaySteps, IsPanelShowing: true }, "the step list slides in");
        game.Step(30);
        Assert.False(TutorialManager.Instance!.IsTutorialRunning, "the tutorial ran again: " + TutorialManager.Instance.GetCurrTutorialName());
    }

    /// <summary>From the Looks page's challenge card, or from the home page's button that stands in for Play once the stars in hand
    /// finish the look.</summary>
    private static void OpenTheChallenge(HeadlessGame game, MainMenuScene menu, bool fromHome)
    {
        if (fromHome)
        {
            // Waits until the button can be pressed as well as seen, because a tap on it before
            // then would be lost.
            game.StepUntil(() => App.Hosting.ChallengeBot.IsCompleteButtonShowing(out var button) && button!.Button is { Interactable: true }, "the home page shows Finish the look!");
            game.Tap(ChallengeCompleteButtonController.Instance!.Button!);
            return;
        }
        game.Tap(menu.Pages!.BottomButtons[1]);
        // The page name can change before the card is ready, so both are awaited before the tap.
        game.StepUntil(() => MainMenuInputController.Instance!.GetCurrentPageName() == "Looks" && game.Find<ChallengesButtonController>() is { Button.Interactable: true },
            "the Looks page shows the challenge card");
        game.Tap(game.Find<ChallengesButtonController>()!.Button!);
    }
}
