/*
 * Loses one level four times over and checks what the continue dialog offers after each loss, how
 * the offer is paid for, and what it leaves in coins, moves and retry counts. The test writes
 * RemoteConfig before the game starts, then repeats one cycle: LoseToOffers spends the moves and
 * returns the dialog, Offers reads its offer ids, and a tap takes one. Coins and retry counts
 * carry over from loss to loss, so a changed price, move count or step shifts the numbers expected
 * after it.
 */
using App.Hosting;
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>The configured continue offers in the running game, read from the server's remote configuration: which offer
/// comes on which attempt, a free continue, an ad continue that pays only when watched to the end, and too few coins.</summary>
public sealed class ContinueOffersEndToEndTests() : DataFolderTest("cc-offers")
{
    /// <summary>
    /// The top track holds one offer per step; the bottom track holds a list per step, whose offers
    /// become the carousel's pages. Ids differ between the spender and non-spender tracks, so an
    /// offer from the wrong track fails the id checks.
    /// </summary>
    private const string RemoteConfig = """
        {
          "Match3Config": { "num_free_coin_offers": 1 },
          "ContinueOffersConfig": {
            "NonPayerLevelMin": 0, "Active": true,
            "TopTrack_NonSpender": [
              { "PurchaseType": "COINS", "PurchaseCost": 300, "MovesOffered": 4, "OfferId": "main0" },
              { "PurchaseType": "COINS", "PurchaseCost": 700, "MovesOffered": 6, "OfferId": "main1" } ],
            "TopTrack_Spender": [ { "PurchaseType": "COINS", "PurchaseCost": 5000, "OfferId": "spender" } ],
            "BottomTrack_NonSpender": [
              [ { "PurchaseType": "ADS", "MovesOffered": 3, "OfferId": "ad0" }, { "PurchaseType": "COINS", "PurchaseCost": 200, "OfferId": "coins0" } ],
              [ { "PurchaseType": "COINS", "PurchaseCost": 250, "MovesOffered": 3, "OfferId": "later" } ] ],
            "BottomTrack_Spender": [ [ { "PurchaseType": "IAP", "OfferId": "continue_pack" } ] ]
          }
        }
        """;

    [Fact]
    public async Task Each_continue_meets_the_offer_of_its_attempt_and_an_ad_continues_only_when_watched()
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), RemoteConfig);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(2);
        var progression = ProgressionHandler.Existing!;
        // 1000 coins pay for main1 once, at 700, and leave 300, too few to buy it again.
        progression.SetInt(Common.StatDescriptions.NUM_COINS, 1000);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && LevelBot.CanMove(), "the level takes moves");
        var mode = GameModeMatch3.Instance!;

        var dialog = LoseToOffers(game);
        Assert.True(dialog.IsFreeOfferShown, "a new player's first continue is not free");
        Assert.Equal(("main0", "ad0,coins0"), Offers(dialog));
        AssertButtonsInsideTheirFrames(game, dialog);
        game.Tap(dialog.ContinueButton!);
        // The free offer gives main0's 4 moves without taking its 300 coins.
        Assert.Equal((1000, 4), (progression.GetNumCoins(), mode.GetMovesRemaining()));

        dialog = LoseToOffers(game);
        Assert.False(dialog.IsFreeOfferShown);
        // The top track has stepped on to main1, while the carousel keeps its first list: the free
        // continue did not count in IAPRetryCount.
        Assert.Equal(("main1", "ad0,coins0"), Offers(dialog));
        var ad = game.Runtime.Singletons.Get<PlaceholderAdScreen>()!;
        game.Tap(dialog.OffersCarousel!.Pages[0].BuyButton!);
        Assert.True(ad.IsShowing, "the ad did not play");
        Assert.False(dialog.IsDialogShowing);
        game.Tap(ad.CloseButton!);
        game.StepUntil(() => dialog.IsReadyForInput, "the offer comes back after a skipped ad");
        // An ad closed early gives no moves and counts no retry, so the same page can be tapped
        // again.
        Assert.Equal((0, 0), (mode.GetMovesRemaining(), mode.IAPRetryCount));
        game.Tap(dialog.OffersCarousel!.Pages[0].BuyButton!);
        game.StepUntil(() => ad.Remaining <= 0, "the ad plays to its end");
        game.Tap(ad.CloseButton!);
        game.StepUntil(() => EndGameManager.Instance is null, "the watched ad continues the level");
        Assert.Equal((1000, 3, 1), (progression.GetNumCoins(), mode.GetMovesRemaining(), mode.IAPRetryCount));

        dialog = LoseToOffers(game);
        // The watched ad moved the carousel to its second list; main1, the last of the top track,
        // stays for later losses.
        Assert.Equal(("main1", "later"), Offers(dialog));
        game.Tap(dialog.ContinueButton!);
        Assert.Equal((300, 6), (progression.GetNumCoins(), mode.GetMovesRemaining()));

        dialog = LoseToOffers(game);
        Assert.Equal(("main1", "later"), Offers(dialog));
        game.Tap(dialog.ContinueButton!);
        Assert.IsType<ShowShopEndGameState>(EndGameManager.Instance!.Machine!.CurrentState);
        // With 300 coins against a price of 700 the shop opens and nothing is spent; RetryCount
        // stays at the three continues taken: free, ad and coins.
        Assert.Equal((300, 0, 3), (progression.GetNumCoins(), mode.GetMovesRemaining(), mode.RetryCount));
    }

    /// <summary>Give up stays inside the dialog's panel and each offer's price inside its card, clear of their rims.</summary>
    private static void AssertButtonsInsideTheirFrames(HeadlessGame game, ContinueDialog_ConfigurableOffers dialog)
    {
        game.Step(30);
        static System.Drawing.RectangleF Rect(Component part, float inset)
        {
            // A negative inflate shrinks the rectangle on each side, so an inset of 20 makes a
            // frame 40 narrower and 40 lower.
            var rect = part.GetComponent<Engine.UI.RectTransform>()!.CanvasRect;
            rect.Inflate(-inset, -inset);
            return rect;
        }
        var cases = new List<(string Name, Component Button, Component Frame, float Rim)> { ("Give up", dialog.CancelButton!, dialog.Frame!, 20) };
        cases.AddRange(dialog.OffersCarousel!.Pages.Select(p => (p.Offer!.OfferId ?? "an offer", (Component)p.BuyButton!, (Component)p, 8f)));
        foreach (var (name, button, frame, rim) in cases)
            Assert.True(Rect(frame, rim).Contains(Rect(button, 0)), $"{name}'s button at {Rect(button, 0)} runs over the rim of {Rect(frame, rim)}");
    }

    internal static ContinueDialog_ConfigurableOffers LoseToOffers(HeadlessGame game)
    {
        game.StepUntil(LevelBot.CanMove, "the level takes moves again");
        var mode = GameModeMatch3.Instance!;
        // Moves are spent by calling OnMove directly, without swaps on the board, so no match can
        // win the level first.
        while (mode.GetMovesRemaining() > 0)
            mode.OnMove();
        game.StepUntil(() => EndGameManager.Instance?.Machine?.CurrentState is ShowContinueDialogEndGameState { Dialog.IsReadyForInput: true },
            "the continue offers open");
        return Assert.IsType<ContinueDialog_ConfigurableOffers>(((ShowContinueDialogEndGameState)EndGameManager.Instance!.Machine!.CurrentState!).Dialog);
    }

    /// <summary>
    /// Ids are joined in page order, as in "ad0,coins0", so a swapped carousel fails too.
    /// </summary>
    private static (string?, string) Offers(ContinueDialog_ConfigurableOffers dialog) =>
        (dialog.MainOffer?.OfferId, string.Join(",", dialog.OffersCarousel!.Pages.Select(p => p.Offer!.OfferId)));
}
