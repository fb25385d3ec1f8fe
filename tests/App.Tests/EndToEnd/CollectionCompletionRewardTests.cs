/*
 * Follows the tops collection's completion reward through the collection page: refused while the
 * set is incomplete, paid by one tap when it is complete, and still claimed after a restart. Coins
 * are compared with a balance read before the first tap, and the set is completed by giving its
 * pieces directly instead of buying them. After the restart the menu, page and panel are fetched
 * again.
 */
using App.Tests.Support;
using Collection;
using Fashion;

namespace App.Tests.EndToEnd;

public sealed class CollectionCompletionRewardTests
{
    private const string TopsCollection = "couture_tops";
    private const int CompletionCoins = 1000;

    [Fact]
    public async Task A_collected_set_pays_its_completion_reward_once_on_the_claim_tap_and_stays_claimed_after_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var panel = TopsPanel(game, page);
        // Read after a daily gift has been claimed, so the gift cannot enter the difference.
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        Assert.True(panel.ClaimButton!.GameObject.ActiveSelf, "the tops set shows the reward it pays when complete");
        Assert.False(panel.ClaimButton.Interactable, "an incomplete set offers its claim");
        // Taps the disabled button and gives the game ten frames in which a wrongly accepted claim
        // could pay.
        game.Tap(panel.ClaimButton);
        game.Step(10);
        Assert.Equal(coins, ProgressionHandler.Existing.GetNumCoins());

        var tops = page.Cards.First(card => card.Collection!.GetCollectionID() == TopsCollection).Collection!;
        // The pieces come from the set's own item list, so the set is complete whatever its size;
        // an item whose reward is not a fashion piece fails the test.
        foreach (var item in tops.GetItems())
            FashionManager.Instance!.GiveFashionPiece(Assert.IsType<FashionPieceReward>(item.Reward).Identifier, saveImmediately: true);
        game.StepUntil(() => panel.ClaimButton.Interactable, "the collected set offers its claim");
        game.Tap(panel.ClaimButton);
        game.StepUntil(() => game.Find<EventRewardDialog>() is { IsReadyForInput: true }, "the claimed reward is shown");
        var shown = game.Find<EventRewardDialog>()!;
        Assert.Equal([CompletionCoins], shown.Rewards.OfType<CoinsReward>().Select(static c => c.Quantity));
        Assert.False(shown.EventTitleText!.GameObject.ActiveSelf, "the collection's reward dialog shows no title");
        game.Tap(shown.ClaimButton!);
        // The HUD count can trail the stored balance, so the wait is on the HUD and the balance is
        // asserted separately.
        game.StepUntil(() => MenuVisit.Coins(menu) == coins + CompletionCoins && game.Find<EventRewardDialog>() is null, "the coins land on the HUD and the dialog leaves");

        Assert.Equal(coins + CompletionCoins, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal(CollectionCompletionRewardUI.ClaimedText, panel.StatusText!.Text);
        Assert.False(panel.ClaimButton.GameObject.ActiveSelf, "a claimed set offers no second claim");
        // Calls the claim directly because the hidden button can no longer be tapped; the panel
        // itself must refuse.
        Assert.False(panel.Claim(), "a second claim of the same set pays nothing");
        Assert.Equal(coins + CompletionCoins, ProgressionHandler.Existing.GetNumCoins());

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.Equal(coins + CompletionCoins, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Equal(1, CollectionManager.Existing!.GetRewardsCollected(TopsCollection));
        page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        Assert.Equal(CollectionCompletionRewardUI.ClaimedText, TopsPanel(game, page).StatusText!.Text);
    }

    /// <summary>
    /// Selects the tops slot on the page as a side effect, then returns the completion panel of
    /// that slot's section.
    /// </summary>
    private static CollectionCompletionRewardUI TopsPanel(HeadlessGame game, CollectionPageDialog page) =>
        CollectionPurchaseTests.SelectSlot(game, page, FashionPieceSlot.Top).Section!.CompletionReward!;
}
