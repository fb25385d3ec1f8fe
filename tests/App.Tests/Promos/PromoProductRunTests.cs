/*
 * Takes one scheduled look through three purchase attempts in a single game run: cancelled, failed
 * and approved. The first two must leave a message, the piece's level and the unsold state as they
 * were; the last must raise the level, mark the look bought and withdraw it. The dialog stays open
 * between attempts, so the same shop item is used throughout, and the store's forced outcome is
 * set for the failure and cleared before the approval.
 */
using App.Tests.EndToEnd;
using App.Tests.Events;
using App.Tests.Store;
using App.Tests.Support;
using Fashion;
using Platform.Store;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.Promos;

/// <summary>A look sold for a store product: its price is a shop item made with the look's pieces as the purchase's goods, bought
/// through the store's confirm sheet; a cancelled or failed purchase leaves the look on sale, an approved one grants its pieces and
/// marks it bought.</summary>
public sealed class PromoProductRunTests() : DataFolderTest("cc-promo-product")
{
    private const string Sunset = "season_look_sunset";

    [Fact]
    public async Task A_look_sold_for_a_product_is_bought_through_the_confirm_sheet_with_its_pieces_as_the_goods()
    {
        // The schedule is written before the game starts, and its window runs from a day ago to
        // six days ahead, so the present lies well inside it. In this raw string single braces are
        // JSON and double braces insert values.
        RemoteEventConfig.Write(data, ("PromoSchedule", $$"""
            {"Windows": [{"Name": "Test", "PromoIDs": ["{{Sunset}}"],
              "StartTimeUTC": "{{DateTime.UtcNow.AddDays(-1):yyyy-MM-ddTHH:mm:ssZ}}", "EndTimeUTC": "{{DateTime.UtcNow.AddDays(6):yyyy-MM-ddTHH:mm:ssZ}}"}]}
            """));
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        game.StepUntil(() => game.Find<SeasonFashionPromoDialogController>() is { IsReadyForInput: true }, "the look pops up");
        var look = game.Find<SeasonFashionPromoDialogController>()!;
        var item = look.PriceButtons[0].GetComponent<DynamicIAPShopItem>()!;
        Assert.Equal(("promo_season_look", "$7.99", 4), (item.ProductID, item.PriceText!.Text, item.DynamicPayout!.Rewards.Count));
        // Only the first price button carries a store item; the second has none.
        Assert.Null(look.PriceButtons[1].GetComponent<DynamicIAPShopItem>());
        var piece = Id("Wig_RetroBeehive");
        // Baseline for the later checks: equal after the failed attempts, higher after the
        // approved one.
        var level = FashionSaveData.Instance!.GetFashionPieceLevel(piece);

        ShopVisit.Buy(game, item, approve: false);
        Assert.Equal("Purchase cancelled", look.MessageText!.Text);
        ((LocalStore)game.Runtime.Singletons.Get<IStore>()!).ForcedOutcome = PurchaseOutcome.Failed;
        // Tapped directly, without the sheet steps of the other attempts, because the outcome is
        // already forced; the wait ends when the item stops purchasing.
        game.Tap(item.BuyButton!);
        game.StepUntil(() => !item.IsPurchasing, "the store answers");
        Assert.Equal(ShopMessages.For(PurchaseOutcome.Failed, ""), look.MessageText.Text);
        Assert.Equal(level, FashionSaveData.Instance.GetFashionPieceLevel(piece));
        // Passes when there is no saved record as well as when the record is not purchased.
        Assert.True(AllPromoSaveData.Instance.GetPromoData<PurchasablePromoSaveData>(Sunset) is not { Purchased: true });

        ((LocalStore)game.Runtime.Singletons.Get<IStore>()!).ForcedOutcome = null;
        ShopVisit.Buy(game, item, approve: true);
        game.StepUntil(() => !look.IsAlive(), "the bought look's dialog closes");
        Assert.True(FashionSaveData.Instance.GetFashionPieceLevel(piece) > level, "the look's pieces are granted");
        Assert.True(AllPromoSaveData.Instance.GetPromoData<PurchasablePromoSaveData>(Sunset) is { Purchased: true });
        Assert.False(PromoManager.Existing!.IsPromoAvailable(Sunset), "a one-time look is sold once");
    }
}
