/*
 * Plays one player's welcome bundle through three starts of a headless game on the same data
 * folder. The first start finds the offer idle and gives the player twelve won levels, the second
 * buys the bundle by taps, and the third checks that nothing comes back or is paid again. Progress
 * crosses a restart through the save, so the order of saving and restarting matters. Opened hands
 * the purchase stage a dialog that is ready for taps.
 */
using App.Tests.EndToEnd;
using App.Tests.Store;
using App.Tests.Support;
using Platform.Store;

namespace App.Tests.Promos;

/// <summary>The welcome bundle in the running game: it starts at the first main menu after the twelfth level, pops up once, is
/// bought through the store's confirm sheet by taps, pays its goods, and never comes back.</summary>
public sealed class InitialOfferRunTests() : DataFolderTest("cc-initial-offer")
{
    [Fact]
    public async Task The_offer_appears_at_its_level_is_bought_through_the_store_pays_once_and_does_not_come_back()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Assert.False(InitialOfferManager.Instance!.IsRunning, "below level 12 the offer waits");
        MenuVisit.AsPlayerWithLevelsWon(12);
        // Written at once because the restart follows immediately, and the next start has to find
        // the twelve levels.
        ProgressionHandler.Existing!.SaveImmediately();

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        var offer = InitialOfferManager.Instance!;
        Assert.True(offer.IsRunning, "the offer starts at the first menu after level 12");
        Assert.NotNull(offer.Button);
        var dialog = Opened(game);
        Assert.Equal(("$2.99", "Worth $10.27", "343% value"), (dialog.ShopItem!.PriceText!.Text, dialog.DiscountPriceText!.Text, dialog.ValuePercentText!.Text));
        var progression = ProgressionHandler.Existing!;
        // Taken before the purchase so the later checks measure the difference, 5000 coins and 2
        // boosts, whatever the player already held, such as a claimed gift.
        var (coins, bombs) = (progression.GetNumCoins(), progression.GetBoostCount(2));

        game.Tap(dialog.ShopItem.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the store's confirm sheet asks");
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        // Both conditions matter: the dialog must be gone and no reward may still be flying in. A
        // missing animation manager counts as not animating, since the negated pattern also
        // accepts null.
        game.StepUntil(() => !dialog.IsAlive() && IAPPurchaseRewardAnimationManager.Instance is not { IsAnimatingReward: true }, "the bundle is bought and flies in");

        Assert.Equal((coins + 5000, bombs + 2), (progression.GetNumCoins(), progression.GetBoostCount(2)));
        Assert.Null(offer.Button);
        Assert.True(AllPromoSaveData.Instance.GetPromoData<LocalDrivenPromoSaveData>(InitialOfferManager.PROMO_ID) is { Purchased: true });

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        // An absence gives nothing to wait for, so a fixed 120 steps leave a popup time to appear
        // before the checks.
        game.Step(120);
        Assert.False(InitialOfferManager.Instance!.IsRunning);
        Assert.Null(game.Find<InitialOfferPromoDialogController>());
        // Compared with the balance from before the purchase, so a second payout at this start
        // would show as 10000 more.
        Assert.Equal(coins + 5000, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Empty(game.Runtime.Singletons.Get<IStore>()!.UnfinishedReceipts());
    }

    private static InitialOfferPromoDialogController Opened(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<InitialOfferPromoDialogController>() is { IsReadyForInput: true }, "the offer's dialog pops up");
        return game.Find<InitialOfferPromoDialogController>()!;
    }
}
