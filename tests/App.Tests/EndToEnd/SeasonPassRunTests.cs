/*
 * Plays the season pass in a headless game: starting it, filling it with wins, claiming rewards,
 * buying the premium track, losing a level and reaching the season's end. The tests write the
 * schedule before the game starts, settle the menu, set the player's won levels and accept the
 * starting dialog, because the pass has to be running before a win can move it. After that they
 * act through taps and wait for the game to reach a state before checking it. Coins are compared
 * with a balance read just before the claims, so other income does not matter.
 */
using App.Tests.Store;
using App.Tests.Support;
using Events2;
using Match3;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace App.Tests.EndToEnd;

/// <summary>
/// The expected amounts come from SeasonPassSchedule: one win completes the first milestone, which
/// pays 100 coins free and 1,000 with premium. A change to that schedule has to be carried over to
/// the checks here.
/// </summary>
public sealed class SeasonPassRunTests() : DataFolderTest("cc-season-pass")
{
    /// <summary>A player two levels in starts the scheduled pass through its starting dialog and wins a level, which completes
    /// the first milestone; the menu has settled after the win.</summary>
    private SeasonPassEvent StartAndWinOnce(HeadlessGame game)
    {
        // The order matters: a gift dialog left open would cover the menu, and the won levels must
        // be set before the pass is expected, since it has a start level.
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(2);
        var pass = SeasonPassVisit.StartedPass(game);
        SeasonPassVisit.StartThroughTheStartingDialog(game);
        SeasonPassVisit.WinALevel(game, game.Find<MainMenuScene>()!, visit: 2);
        return pass;
    }

    /// <summary>
    /// Joins the claimed milestones' zero-based indexes, so "0" means that the first one was
    /// claimed and an empty text that none was.
    /// </summary>
    private static (string Free, string Paid) Claimed(SeasonPassEvent pass) =>
        (string.Join(",", pass.Data!.ClaimedFreeMilestones), string.Join(",", pass.Data.ClaimedPaidMilestones));

    /// <summary>
    /// Follows one purchase through the whole chain: dialog, store sheet, paid track, server
    /// storage, events table and a restart. The last part repeats both claims to show that neither
    /// pays again.
    /// </summary>
    [Fact]
    public async Task A_season_scheduled_on_the_server_starts_its_pass_fills_with_wins_and_the_premium_bought_in_the_store_pays_once()
    {
        SeasonPassSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(2);
        var pass = SeasonPassVisit.StartedPass(game);
        SeasonPassVisit.StartThroughTheStartingDialog(game);
        Assert.Equal(SeasonPassSchedule.WindowID, pass.GetWindowID());

        SeasonPassVisit.WinALevel(game, game.Find<MainMenuScene>()!, visit: 2);
        Assert.True(pass.CurrentProgress.SameAs(new EventProgress { Milestone = 1 }), "one win completes the first milestone");
        // The button is read after the animation has ended, so the check sees its final values and
        // not a step on the way.
        game.StepUntil(() => Events2.SeasonPassAnimation.SeasonPassAnimation.Instance!.IsDone(), "the pass's animation ends");
        Assert.Equal((1, 1), (SeasonPassCTA.Instance!.ProgressBar!.GetCurrentValue(), SeasonPassCTA.Instance.ProgressBar.GetMaxValue()));

        var coins = ProgressionHandler.Existing!.GetNumCoins();
        var dialog = SeasonPassVisit.OpenPassDialog(game);
        var first = dialog.MilestoneUIs[0];
        Assert.False(first.PaidClaimButton!.GameObject.ActiveInHierarchy, "the premium reward waits behind its lock");
        game.Tap(first.FreeClaimButton!);
        Assert.Equal(coins + 100, ProgressionHandler.Existing.GetNumCoins());

        game.Tap(dialog.ActivateButton!);
        game.StepUntil(() => game.Find<SeasonPassPremiumPassUnlockDialog>() is { IsReadyForInput: true }, "the premium unlock opens");
        var unlock = game.Find<SeasonPassPremiumPassUnlockDialog>()!;
        // The total covers the whole paid track, not just the reached milestone: 1,000 + 2,000 +
        // 3,000 coins.
        Assert.Equal("6,000", unlock.GameObject.GetComponentInChildren<SeasonPassShowPaidTrackQuantityRewardTotal>()!.QuantityText!.Text);
        // The dialog has a three-slot and a four-slot layout. Filtering by active parents counts
        // the icons of the layout on show and leaves out the hidden one.
        var shown = unlock.ThreeSlotSkinningParents.Concat(unlock.FourSlotSkinningParents).Where(static r => r.ActiveInHierarchy)
            .SelectMany(static r => r.GetComponentsInChildren<RewardIcon>()).ToList();
        Assert.True(unlock.FeaturedHeading!.ActiveInHierarchy && shown.Count >= 3, "a pass without featured rewards fills the row under its heading from its paid track");
        Assert.All(shown, static icon => Assert.NotNull(icon.Reward));
        var extraLives = Assert.Single(unlock.ExtraLivesIconParent!.GameObject.GetComponentsInChildren<Match3.ExtraMaxLivesRewardIcon>());
        Assert.True(extraLives.GameObject.ActiveInHierarchy && extraLives.IconImage!.Sprite is not null, "the blurb's extra lives show as their reward icon");
        Assert.Equal((ExtraMaxLivesReward.REWARD_TYPE, SeasonPassEvent.PaidTrackExtraLives), (extraLives.Reward!.GetRewardType(), ((QuantityReward)extraLives.Reward).Quantity));
        // This tap opens the store's confirm sheet and buys nothing yet; the purchase is made by
        // the sheet's own button below.
        game.Tap(unlock.BuyButton!.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the store's confirm sheet shows the premium pass");
        Assert.Equal("$19.99", sheet.PriceText!.Text);
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        // Both conditions are needed: the track being unlocked shows that the pass received the
        // purchase, and the dialog's state shows that it is ready for the tap to continue.
        game.StepUntil(() => pass.IsPaidTrackUnlocked() && unlock.DialogState == SeasonPassPremiumPassUnlockDialog.State.POST_PURCHASE, "the purchase unlocks the paid track");
        game.Tap(unlock.TapToContinueButton!);
        game.StepUntil(() => first.PaidClaimButton.GameObject.ActiveInHierarchy, "the open dialog offers the premium reward");
        game.Tap(first.PaidClaimButton);

        // 100 free and 1,000 premium coins for the first milestone. The purchase itself adds no
        // coins, and the higher milestones are not reached.
        Assert.Equal(coins + 100 + 1000, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal(3, pass.GetExtraMaxLives());
        Assert.Equal(("0", "0"), Claimed(pass));
        // The save is awaited, not checked at once. The searched text contains an escaped quote
        // because the pass's data is stored as a JSON string inside another JSON value.
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("events", SeasonPassEvent.DefaultEventType) && r.Value.Contains("PaidTrackUnlocked\\\": true")),
            "the unlocked pass reaches the server");
        IngestedEventRows.Await(game, static r => r.IsAction("seasonPassStart", "spring_pass"), "the pass's start reaches the events table");
        // The events count milestones from one while the claimed lists count from zero, so "1"
        // here is the milestone that Claimed reports as "0".
        IngestedEventRows.Await(game, static r => r.IsAction("seasonMilestoneComplete", "spring_pass", "1", "free"), "the first milestone reaches the events table");
        // The dialog was opened before the purchase, which is why its row says "free".
        IngestedEventRows.Await(game, static r => r.IsAction("seasonPassOpen", "spring_pass", "free"), "the dialog's opening reaches the events table");
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));

        // The restart drops the objects in memory, so the pass is fetched again and the checks
        // below run on what was saved.
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        var again = SeasonPassVisit.StartedPass(game);
        Assert.True(again.IsPaidTrackUnlocked());
        Assert.Equal(("0", "0"), Claimed(again));
        // Both rewards are already claimed, so these calls must leave the balance as it was.
        again.ClaimPaid(0);
        again.ClaimFree(0);
        Assert.Equal(coins + 100 + 1000, ProgressionHandler.Existing!.GetNumCoins());
        // One delivered receipt and no unfinished one show that the purchase was handed over a
        // single time and closed with the store, so the restart did not deliver it again.
        Assert.Single(ProgressionHandler.Existing.GetClass<List<string>>(IAPManager.DELIVERED_RECEIPTS_KEY)!);
        Assert.Empty(game.Runtime.Singletons.Get<Platform.Store.IStore>()!.UnfinishedReceipts());
    }

    /// <summary>Out of moves while the pass runs, the continue offers upsell its premium track: the page shows the store's
    /// price, opens the premium dialog, and closing that after the purchase continues the level with the offer's moves.</summary>
    [Fact]
    public async Task Out_of_moves_the_continue_offers_upsell_the_premium_pass_whose_purchase_continues_the_level()
    {
        SeasonPassSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(6);
        var pass = SeasonPassVisit.StartedPass(game);
        SeasonPassVisit.StartThroughTheStartingDialog(game);
        MenuVisit.EnterLevel(game, game.Find<MainMenuScene>()!);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && App.Hosting.LevelBot.CanMove(), "the level takes moves");

        var offers = ContinueOffersEndToEndTests.LoseToOffers(game);
        // Single also checks that the carousel holds exactly one upsell page for the pass.
        var upsell = offers.OffersCarousel!.Pages.OfType<OutOfMoves_ConfigurableIAPItem>().Single(static p => p.IsSeasonPassUpsell);
        Assert.Equal(("$19.99", SeasonPassConfig.DefaultProductID), (upsell.CostText!.Text, upsell.Offer!.OfferId));
        // The upsell's place in the carousel is not assumed; the loop pages on until it is the
        // current one.
        while (offers.OffersCarousel.Current != upsell)
            game.Tap(offers.OffersCarousel.NextButton!);
        game.StepUntil(() => offers.IsReadyForInput, "the carousel settles on the upsell");
        game.Tap(upsell.BuyButton!);
        game.StepUntil(() => upsell.PremiumPassDialog is { IsReadyForInput: true }, "the premium dialog opens over the offers");
        // The offers open the same kind of dialog as the pass does, so the purchase takes the same
        // steps from here on.
        var unlock = Assert.IsAssignableFrom<SeasonPassPremiumPassUnlockDialog>(upsell.PremiumPassDialog);
        game.Tap(unlock.BuyButton!.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the store's confirm sheet shows the premium pass");
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        game.StepUntil(() => pass.IsPaidTrackUnlocked() && unlock.DialogState == SeasonPassPremiumPassUnlockDialog.State.POST_PURCHASE, "the purchase unlocks the paid track");
        game.Tap(unlock.TapToContinueButton!);

        game.StepUntil(() => EndGameManager.Instance is null, "closing the bought pass continues the level");
        // The level had run out of moves, so the moves now remaining are exactly those offered.
        // The retry count of 1 records one paid continue.
        Assert.Equal((upsell.Offer.MovesOffered, 1), (GameModeMatch3.Instance!.GetMovesRemaining(), GameModeMatch3.Instance.IAPRetryCount));
    }

    /// <summary>After a won level the pass remembers where it stood before; a lost level after that must not leave the menu
    /// waiting on the pass's animation, and the button shows the pass as it is.</summary>
    [Fact]
    public async Task After_a_lost_level_the_pass_animation_is_done_at_once_and_its_button_shows_the_progress_now()
    {
        SeasonPassSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var pass = StartAndWinOnce(game);
        // Makes sure that the case is real: if both progresses were equal, there would be nothing
        // to animate and the checks after the lost level would prove nothing.
        Assert.False(pass.PreviousProgress.SameAs(pass.CurrentProgress), "the win moved the pass on from where it stood");

        MenuVisit.EnterLevel(game, game.Find<MainMenuScene>()!);
        LevelPlay.QuitThroughTheSettings(game);
        MenuVisit.Settle(game, visit: 3);

        // Checked without waiting, since the animation must already be done when the menu has
        // settled. The log check below catches a menu that settled just because it gave up
        // waiting.
        Assert.True(Events2.SeasonPassAnimation.SeasonPassAnimation.Instance!.IsDone());
        Assert.DoesNotContain("Gave up waiting for the events to finish", game.Log);
        // The same values as after the win: the lost level adds nothing to the pass.
        Assert.Equal((1, 1), (SeasonPassCTA.Instance!.ProgressBar!.GetCurrentValue(), SeasonPassCTA.Instance.ProgressBar.GetMaxValue()));
    }

    /// <summary>The season ends with a reward reached but not claimed (the game clock follows the server's, so the test moves
    /// the run's end into the past): the pass stays until its claim dialog has been answered, gives the free reward without the
    /// premium one, and then closes with its button.</summary>
    [Fact]
    public async Task At_the_seasons_end_the_claim_dialog_gives_what_was_left_and_the_pass_closes()
    {
        SeasonPassSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var pass = StartAndWinOnce(game);

        pass.RunningData!.Window.End.LoadFromDateTime(EventClock.Now.AddMinutes(-1));
        pass.SaveRunningData(false);
        // Time being up does not make the pass inactive. It remains active until the claim is
        // answered, and that is what lets the dialog pop up.
        Assert.True(pass.IsActive() && pass.IsTimeComplete(), "an ended season's pass waits for its claim");
        game.StepUntil(() => game.Find<SeasonPassRewardClaimDialog>() is { IsReadyForInput: true }, "the claim dialog pops up");
        var claim = game.Find<SeasonPassRewardClaimDialog>()!;
        // One win reached one milestone, so each panel shows a single reward.
        Assert.Equal((1, 1), (claim.FreeRewardsPanel!.Icons.Count, claim.PaidRewardsPanel!.Icons.Count));
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        game.Tap(claim.DeclinePurchaseButton!);
        // Declining premium does not finish this claim, because the free reward has not been
        // collected yet; the next button takes the player on through it.
        game.Tap(claim.NextButton!);

        game.StepUntil(() => !pass.IsActive() && SeasonPassCTA.Instance is null, "the answered claim closes the pass and its button");
        // Just the 100 free coins arrive. The 1,000 premium coins are forfeited, so the paid list
        // below stays empty.
        Assert.Equal(coins + 100, ProgressionHandler.Existing.GetNumCoins());
        Assert.True(pass.RunningData!.IsComplete);
        Assert.Equal(("0", ""), Claimed(pass));
    }
}
