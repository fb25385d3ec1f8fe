using App.Tests.Support;
using Collection;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>A granted reward's coins fly from the plain reward dialog into the coin counter, which leaves them out until they
/// land. However the flight ends (landing, the menu loading again under it, the back key pressed while it flies), the counters
/// afterwards show the stored balance: the menu's coin counter, the tracker every bar reads, and a dialog's own currency bar.</summary>
public sealed class InterruptedCoinFlightTests
{
    public enum FlightEnd { Lands, MenuReloads, BackKey }

    private const string TopsCollection = "couture_tops";

    [Theory]
    [InlineData(FlightEnd.Lands)]
    [InlineData(FlightEnd.MenuReloads)]
    [InlineData(FlightEnd.BackKey)]
    public async Task After_a_coin_flight_however_it_ends_the_counters_show_the_stored_balance(FlightEnd end)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        ClaimTheTopsReward(game, menu);
        game.StepUntil(() => game.Find<CoinRewardUIManager>() is { } burst && burst.IsActive(), "the reward's coins fly");

        switch (end)
        {
            case FlightEnd.MenuReloads:
                Challenges.ChallengeScreen.ReloadMenu(game);
                menu = MenuVisit.Settle(game, visit: 2);
                break;
            case FlightEnd.BackKey:
                game.Input.Back();
                game.PlayInput();
                break;
        }

        var coins = ProgressionHandler.Existing!.GetNumCoins();
        game.StepUntil(() => game.Find<CoinRewardUIManager>() is null && game.Find<EventRewardDialog>() is null, "the flight and its dialog have gone");
        Assert.Equal(coins, CurrencyUITracker.Instance!.GetCurrencyCount(CurrencyType.CURRENCY_1));
        game.StepUntil(() => MenuVisit.Coins(menu) == coins, "the menu's coin counter shows the stored coins");
        if (game.Find<CollectionPageDialog>() is not { IsDialogShowing: true })
            CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var bar = game.Find<CollectionPageDialog>()!.CurrencyOptions!.CurrencyUIs.OfType<CoinAmountUI>().Single(static c => c.CurrencyType == CurrencyType.CURRENCY_1);
        game.Step(2);
        Assert.Equal(coins.ToString("N0"), bar.AmountText!.Text);
    }

    /// <summary>Completes the tops set through the model and claims its coins on the collection page, up to the dialog's Claim.</summary>
    private static void ClaimTheTopsReward(HeadlessGame game, MainMenuScene menu)
    {
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var panel = CollectionPurchaseTests.SelectSlot(game, page, FashionPieceSlot.Top).Section!.CompletionReward!;
        var tops = page.Cards.First(static card => card.Collection!.GetCollectionID() == TopsCollection).Collection!;
        foreach (var item in tops.GetItems())
            FashionManager.Instance!.GiveFashionPiece(Assert.IsType<FashionPieceReward>(item.Reward).Identifier, saveImmediately: true);
        game.StepUntil(() => panel.ClaimButton!.Interactable, "the collected set offers its claim");
        game.Tap(panel.ClaimButton!);
        game.StepUntil(() => game.Find<EventRewardDialog>() is { IsReadyForInput: true }, "the claimed reward is shown");
        game.Tap(game.Find<EventRewardDialog>()!.ClaimButton!);
    }
}
