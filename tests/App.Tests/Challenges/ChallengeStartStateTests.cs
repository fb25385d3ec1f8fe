/*
 * Checks which state the challenge screen takes from a save, and how it behaves past the last
 * challenge and after a wrong choice. Each test settles the first menu, changes the running game's
 * save through the model, and then calls ReloadMenu, because the screen picks its start state only
 * when the menu loads. What follows goes mostly through the buttons, with stars, coins and piece
 * levels read back from the model.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.Challenges;

public sealed class ChallengeStartStateTests
{
    /// <summary>
    /// The set-ups are delegates because they need the live save and managers, which exist only
    /// once the test has started its game. The last row resets to the final index, count minus one,
    /// which already stands for the end of content.
    /// </summary>
    public static TheoryData<string, Action, Type> Saves => new()
    {
        { "a new challenge", static () => { }, typeof(FashionChallengeState_0_NewChallenge) },
        { "its narrative played", static () => FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start(), typeof(FashionChallengeState_1_DisplaySteps) },
        { "every step bought", CompleteActiveChallenge, typeof(FashionChallengeState_10_ChallengeComplete) },
        { "past the last challenge", static () => FashionSaveData.Instance!.DebugResetChallenge(FashionManager.Instance!.GetChallengeCount() - 1),
            typeof(FashionChallengeState_15_EndOfChallengeContent) },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public async Task The_menu_opens_the_challenge_screen_in_the_state_its_save_calls_for(string save, Action setUp, Type expected)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        setUp();

        ReloadMenu(game);

        // Compares the exact type, so a derived state would not pass, and a missing screen fails
        // with the message instead of throwing.
        Assert.True(Current?.GetType() == expected, save + ": " + Current?.GetType().Name);
        Assert.False(Screen.IsDialogShowing, save + ": the screen opened by itself");
        // A finished look must hold its finale until the player opens the dialog, or it would play
        // out unseen.
        if (Current is FashionChallengeState_10_ChallengeComplete complete)
            Assert.True(complete.EnteringWhileClosed, "the finale did not wait for the dialog");
    }

    [Fact]
    public async Task Past_the_last_challenge_the_screen_shows_the_end_of_content_and_its_all_star_chest_opens_only_when_paid_for()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var save = FashionSaveData.Instance!;
        save.DebugResetChallenge(FashionManager.Instance!.GetChallengeCount() - 1);
        // One short of the chest's price of 20, which makes the refusal below a test of the exact
        // limit.
        save.AddAllStars(19, "test", "");
        ReloadMenu(game);
        menu = MenuVisit.Settle(game, visit: 2);

        Open(game, menu);
        var end = PanelState<FashionChallengeState_15_EndOfChallengeContent>(game, "the end of content is up");
        var allStars = Screen.View!.AllStarButton!;
        Assert.True(end.ActiveGameObjects.Single().ActiveInHierarchy, "the end-of-content page is not shown");
        Assert.Equal(("19/20", false), (allStars.StarCount!.Text, allStars.Button!.Interactable));
        Assert.Equal("All looks done", game.Find<ChallengesButtonController>()!.NameText!.Text);

        var coins = ProgressionHandler.Existing!.GetNumCoins();
        // Calls the handler directly, since the button is not interactable at 19: the handler
        // itself has to refuse, spending no all-stars and paying no coins.
        allStars.OnClick();
        game.Step(10);
        Assert.Equal((19, coins), (save.GetAllStars(), ProgressionHandler.Existing.GetNumCoins()));
        Assert.Null(end.ChestDialog);

        save.AddAllStars(1, "test", "");
        // The button's state and count are brought up to date by hand after the save was changed
        // behind the view.
        allStars.Refresh();
        Assert.True(allStars.Button.Interactable, "20 all-stars do not open the chest");
        game.Tap(allStars.Button);
        game.StepUntil(() => end.ChestDialog is not null, "the all-star chest opens");
        // Price and prize are both settled when the dialog appears: 20 all-stars down to 0 and 500
        // coins added, before the box is tapped.
        Assert.Equal(0, save.GetAllStars());
        Assert.Equal(coins + 500, ProgressionHandler.Existing.GetNumCoins());
        OpenChest(game, (Common.ChestRewardDialog.ChestRewardDialog)end.ChestDialog!);
        game.StepUntil(() => end.ChestDialog is null, "the chest presentation ends");
        Assert.Equal("0/20", allStars.StarCount.Text);
    }

    [Fact]
    public async Task A_wrong_piece_is_warned_about_before_it_is_bought_and_bought_once_the_player_keeps_it()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var save = FashionSaveData.Instance!;
        save.MarkChallengeNarrativePlayed_Start();
        // Three stars cover the first step and one piece, with one left over: 3, then 2, then 1.
        ProgressionHandler.Existing!.AddStars(3, "test");
        ReloadMenu(game);
        menu = MenuVisit.Settle(game, visit: 2);

        Open(game, menu);
        game.Tap(Steps(game).Single().Button!);
        game.Tap(PanelState<FashionChallengeState_8_StepComplete>(game, "the first step is done").NextButton!);
        game.Tap(Steps(game).First(s => s.StepData is FashionChallengeStepData_ChoosePiece { Slot: FashionPieceSlot.Dress }).Button!);
        var options = Options(game);
        var wrong = options.Single(o => o.PieceData.Identifier.Name == "CrystalCoutureGown");
        game.Tap(wrong.Button!);
        game.Tap(Screen.View!.SelectButton!);

        Assert.True(Screen.View.WrongChoiceWarning!.ActiveSelf, "no warning for a wrong piece");
        // One warning counted, both stars kept and the piece still at level 0: the warning comes
        // before any purchase.
        Assert.Equal((1, 2, 0), (save.GetWrongChoiceWarningsGiven(), ProgressionHandler.Existing.GetNumStars(), save.GetFashionPieceLevel(wrong.PieceData.Identifier)));
        game.Tap(Screen.View.WarningTryAgainButton!);
        Assert.False(Screen.View.WrongChoiceWarning.ActiveSelf, "Try again left the warning up");
        Assert.IsType<FashionChallengeState_2_DisplayPieceChoices>(Current);

        // The option stays selected after Try again, so Select works without another preview. It
        // warns a second time, which is why the count ends at 2.
        game.Tap(Screen.View.SelectButton!);
        game.Tap(Screen.View.WarningConfirmButton!);
        game.StepUntil(() => Current is FashionChallengeState_4_PieceUnlock, "the kept piece is presented");
        // Confirming spends one star, 2 down to 1, and raises the wrong piece to level 1 like any
        // other choice.
        Assert.Equal((2, 1, 1), (save.GetWrongChoiceWarningsGiven(), ProgressionHandler.Existing.GetNumStars(), save.GetFashionPieceLevel(wrong.PieceData.Identifier)));
    }
}
