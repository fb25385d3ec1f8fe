/*
 * Plays the first challenge from its announcement to the start of the second on a headless game,
 * then restarts to see what was kept. Each ordinary win pays one star and each of the three steps
 * costs one, so wins and purchases alternate; the bonus level and the chest follow the last step.
 * The helpers of ChallengeScreen do the tapping and waiting, while the progression and the save
 * are read after each stage. WinLevel returns the menu it settles on, and that instance has to be
 * used for the next Open.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Fashion;
using Game.App.Config;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.Challenges;

public sealed class ChallengePlayTests
{
    private const string ChallengeSet = nameof(FashionOutfitSaveContext.CHALLENGE);

    [Fact]
    public async Task Stars_won_in_levels_buy_the_first_challenge_whose_look_its_chest_and_bonus_level_complete_and_all_of_it_survives_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = (QVDProgressionHandler)ProgressionHandler.Existing!;
        var save = FashionSaveData.Instance!;
        Assert.Equal((0, 0), (progression.GetNumStars(), save.CurrentChallenge));
        // Ties the CENTER_RIGHT tab to one completed challenge, which makes it a probe for the
        // moment the challenge counts as done: still locked while the chest is up, unlocked once
        // the next challenge is announced.
        progression.UnlockDescriptions = new UnlockDescriptionsScriptableObject
        {
            Descriptions = [new UnlockDescription { NameKey = "TEAMS", UnlockSource = Game.App.Config.UnlockSource.CHALLENGES, UnlockValue = 1, PageType = MainMenuPageType.CENTER_RIGHT }],
        };
        // Finds the button anew on each call, because the menu is loaded again between the checks.
        static MainMenuPageButton.State TeamsTab(HeadlessGame game) => game.Find<QVDHorizontalPageSwipingScrollRect>()!.GetButton(MainMenuPageType.CENTER_RIGHT)!.LockState;

        Open(game, menu);
        game.Step(60);
        Assert.True(Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, Current?.GetType().Name + " " + string.Join("\n", game.Log.Split("\n").Where(static l => l.Contains("Challenges") || l.StartsWith("ERROR") || l.StartsWith("WARN"))));
        game.Tap(((FashionChallengeState_0_NewChallenge)Current!).StartButton!);
        SkipNarrative(game);
        var steps = Steps(game);
        Assert.Equal([FashionChallengeStepType.GetZazoReady], steps.Select(static s => s.StepData!.Type));
        Assert.True(steps[0].ShowsGrey, "a step the stars do not cover is not greyed");

        // With no stars the step's button leads into a level instead of buying, so this win is
        // entered from the challenge screen. The star it pays must leave the step unbought until
        // it is pressed again.
        menu = WinLevel(game, menu, visit: 2, enter: () => game.Tap(steps[0].Button!));
        Assert.Equal(1, progression.GetNumStars());
        Assert.False(save.IsChallengeStepComplete(0), "the unaffordable press bought the step");

        Open(game, menu);
        game.Tap(Steps(game).Single().Button!);
        game.StepUntil(() => Current is FashionChallengeState_8_StepComplete, "the step completes");
        // The only star went into this step, so nothing further can be bought and the dialog
        // closes without a tap.
        game.StepUntil(() => !Screen.IsDialogShowing && Current is FashionChallengeState_1_DisplaySteps, "with no step affordable the screen goes home by itself");
        Assert.Equal((0, true, FashionAvatarStatus.InZazo), (progression.GetNumStars(), save.IsChallengeStepComplete(0), save.AvatarData.Status));

        // Taken before the first piece is bought, so that the crowns that piece pays show as a
        // rise.
        var crowns = FashionSaveData.GetCrownScore();
        menu = WinLevel(game, menu, visit: 3);
        Open(game, menu);
        steps = Steps(game);
        Assert.Equal([FashionChallengeStepType.ChoosePiece, FashionChallengeStepType.ChoosePiece], steps.Select(static s => s.StepData!.Type));
        game.Tap(steps[0].Button!);
        // No option has been bought yet, so each one must carry the gold badge and the text for a
        // new piece.
        Assert.All(Options(game), static o => Assert.Equal(("New", "art/ui/badge_gold"),
            (o.LevelText!.Text, ((FashionPieceDependentView_SpriteSwapOwned)o.OwnedBadge!).Image!.GetComponent<AddressableUIImage>()!.LoadedSpriteReference)));
        // Option 1 here and option 0 for the second piece, so the look is not built from one fixed
        // position in the list.
        var first = ChooseAndPresent(game, option: 1);
        game.StepUntil(() => !Screen.IsDialogShowing, "the screen goes home after the second step");
        Assert.Equal((1, 0), (save.GetFashionPieceLevel(first.Identifier), progression.GetNumStars()));
        Assert.Equal(first, save.GetPieceInSlot(ChallengeSet, first.Identifier.Slot));
        Assert.True(FashionSaveData.GetCrownScore() > crowns, "the new piece paid no crowns");

        menu = WinLevel(game, menu, visit: 4);
        Open(game, menu);
        game.Tap(Steps(game).Single().Button!);
        var second = ChooseAndPresent(game, option: 0);
        var outfitComplete = PanelState<FashionChallengeState_9_OutfitComplete>(game, "the look is complete");
        // One GetZazoReady step and two ChoosePiece steps make three.
        Assert.Equal(3, save.GetCompletedChallengeStepCount());
        Assert.Equal(second, save.GetPieceInSlot(ChallengeSet, second.Identifier.Slot));
        game.Tap(outfitComplete.ContinueButton!);
        game.StepUntil(() => Current is FashionChallengeState_10_ChallengeComplete { IsPresentingOutfit: true }, "the finished look is on the runway");
        // Baseline for the coin checks below, read before the bonus level can pay anything.
        var coins = progression.GetNumCoins();
        game.Tap(((FashionChallengeState_10_ChallengeComplete)Current!).NextButton!);

        game.StepUntil(() => Match3.GameModeMatch3.Instance is { Config: not null }, "the bonus level opens");
        Assert.Equal((ChallengesUIController.BONUS_VARIANT, 1), (GameModeRuntimeManager.Instance!.GameModeVariant, GameModeRuntimeManager.Instance.CustomLevelIndex));
        // The bonus level must leave this count as it is: it pays coins only, and its win dialog
        // shows no active star.
        var stars = progression.GetNumStars();
        LevelPlay.PlayToTheEnd(game);
        game.StepUntil(() => Match3.LevelCompleteDialog.Instance is { IsReadyForInput: true }, "the bonus level's win dialog opens");
        var win = Match3.LevelCompleteDialog.Instance!;
        var bonusCoins = progression.GetNumCoins() - coins;
        Assert.True(bonusCoins > 0, "the bonus level paid no coins");
        // N0 puts in the culture's group separators, so 1250 coins read as +1,250 under an English
        // culture.
        Assert.Equal(("Bonus level", "Bonus coins for your chest!", "+" + bonusCoins.ToString("N0")), (win.TitleText!.Text, win.StarsText!.Text, win.CoinsText!.Text));
        Assert.DoesNotContain(win.Stars, s => s.GameObject.ActiveSelf);
        LevelPlay.LeaveThroughTheWinDialog(game);

        game.StepUntil(() => Current is FashionChallengeState_14_ChestReward { ChestDialog: Common.ChestRewardDialog.ChestRewardDialog }, "the challenge chest opens over the menu");
        var chestState = (FashionChallengeState_14_ChestReward)Current!;
        Assert.Equal(MainMenuPageButton.State.LOCKED, TeamsTab(game));
        var shown = ((ChestReward)chestState.ChestReward!).GetRewards();
        // The chest shows its own 150 coins and the level's winnings as a single reward: a bonus
        // of 200 is shown as 350. Single also fails if the two were listed apart.
        Assert.Equal(150 + bonusCoins, shown.OfType<CoinsReward>().Single().Quantity);
        // Three ordinary wins; the bonus level is a fourth level played but does not count as
        // completed.
        Assert.Equal(3, progression.Match3LevelsCompleted);
        // The whole sum is in the balance before the box is opened, so opening it is presentation
        // only.
        Assert.Equal(coins + bonusCoins + 150, progression.GetNumCoins());
        Assert.Equal(stars, progression.GetNumStars());
        var counter = Screen.View!.ReturnFromBonus!;
        // The counter still holds the amount from before the bonus level, although the balance is
        // already higher. It catches up when the coins land after the box is opened.
        Assert.Equal((true, coins), (counter.IsCounterShown, counter.CoinsCounter!.GetNumCoinsShown()));
        OpenChest(game, (Common.ChestRewardDialog.ChestRewardDialog)chestState.ChestDialog!);
        game.StepUntil(() => counter.CoinsCounter.GetNumCoinsShown() == progression.GetNumCoins(), "the chest's and the level's coins land on the counter");

        game.StepUntil(() => Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the next challenge is announced");
        // Moving on raises the index to 1 and starts the chest flag and the step count afresh for
        // the new challenge.
        Assert.Equal((1, false, 0), (save.CurrentChallenge, save.HasClaimedChallengeChest(), save.GetCompletedChallengeStepCount()));
        Assert.Equal(MainMenuPageButton.State.UNLOCKED, TeamsTab(game));
        game.Tap(((FashionChallengeState_0_NewChallenge)Current!).StartButton!);
        SkipNarrative(game);
        Assert.Equal("City Chic", Screen.View!.TitleText!.Text);
        Steps(game);
        game.Tap(Screen.View.CloseButton!);
        menu = MenuVisit.Settle(game, visit: 5);
        // The bonus variant must be gone by now, or the next level entered would still be taken
        // for a bonus level.
        Assert.Null(GameModeRuntimeManager.Instance!.GameModeVariant);
        var area = IngestedEventRows.Await(game, static r => r.IsAction("switchArea"), "the move to the next challenge reaches the events table");
        Assert.Equal("1", area.Fields["details"]);
        var unlock = IngestedEventRows.Await(game, r => r.Event == "unlock" && r.Fields["itemName"] == first.Identifier.Name, "the chosen piece's unlock reaches the events table");
        Assert.Equal(FashionChallengeStepData.SPEND_SOURCE, unlock.Fields["source"]);
        // Each row is awaited, since events reach the table some time after the action that raised
        // them. Step numbers and direction are compared as text.
        foreach (var (tutorial, step, number) in new[]
        {
            ("end_Challenge", "enterChallenge", "2"), ("bonus_tutorial", "presentation", "1"), ("bonus_tutorial", "lookReveal", "2"),
            ("bonus_tutorial", "briefcaseOpen", "8"), ("bonus_tutorial", "claimRewards", "9"), ("challenge2_tutorial", "introPopUp", "1"),
        })
        {
            IngestedEventRows.Await(game, r => r is { Event: "tutorial" } && r.Fields["name"] == tutorial && r.Fields["detailedName"] == step
                && r.Fields["step"] == number && r.Fields["direction"] == "1", $"the {tutorial} step {step} reaches the events table");
        }
        // The loop has already waited for this tutorial's row, so a second match here means the
        // step was reported twice.
        Assert.Single(IngestedEventRows.Read(game.DataFolder), static r => r is { Event: "tutorial" } && r.Fields["name"] == "challenge2_tutorial");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // The restart replaces the running game's objects, so the save is fetched again before it
        // is read.
        save = FashionSaveData.Instance!;
        Assert.Equal((1, 3), (save.CurrentChallenge, ((QVDProgressionHandler)ProgressionHandler.Existing!).Match3LevelsCompleted));
        Assert.Equal((1, 1), (save.GetFashionPieceLevel(first.Identifier), save.GetFashionPieceLevel(second.Identifier)));
        // Bought pieces stay owned at level 1, but the outfit put together for the finished
        // challenge does not carry over.
        Assert.False(save.GetPieceSet(ChallengeSet, copy: false).HasPieces(includeBackground: true), "the next challenge kept the last look");
        // The second challenge's narrative was skipped through before the restart, so the screen
        // resumes at the step list and does not announce the challenge again.
        Assert.IsType<FashionChallengeState_1_DisplaySteps>(Current);
        Assert.Contains("\"CurrentChallenge\": 1", game.ServerStorage().Single(r => (r.Collection, r.Key) == ("fashion", "challenges")).Value);
    }
}
