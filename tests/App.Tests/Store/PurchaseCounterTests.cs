/*
 * Buys a coin pack in a headless game and samples the home and shop coin counters while the
 * purchase and its animation run. The samples are then checked against the new balance, and both
 * counters must end on it.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests.Store;

/// <summary>A bought coin pack flies into the coin counters, which count up to the new balance and never past it, and end on it.</summary>
public sealed class PurchaseCounterTests() : DataFolderTest("cc-purchase-counter")
{
    [Theory]
    [InlineData("coins_small", 1200)]
    [InlineData("coins_medium", 3500)]
    public async Task The_coin_counters_count_up_to_the_new_balance_and_never_past_it(string productId, int pack)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        var menu = game.Find<MainMenuScene>()!;
        var item = ShopVisit.Item(shop, productId);
        var before = ProgressionHandler.Existing!.GetNumCoins();
        var shown = new List<(int Home, int Shop)>();

        game.Tap(item.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the confirm sheet shows");
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        game.StepUntil(() =>
        {
            // The wait condition doubles as the sampler: each time it is evaluated it records both
            // counters, so a brief overshoot is caught even if the final number is right.
            shown.Add((MenuVisit.Coins(menu), ShopCoins(menu)));
            return !item.IsPurchasing && IAPPurchaseRewardAnimationManager.Instance is not { IsAnimatingReward: true };
        }, "the purchase and its fly-in end");
        game.Step(30);

        var balance = before + pack;
        Assert.Equal(balance, ProgressionHandler.Existing!.GetNumCoins());
        Assert.DoesNotContain(shown, s => s.Home > balance || s.Shop > balance);
        Assert.Equal((balance, balance), (MenuVisit.Coins(menu), ShopCoins(menu)));
    }

    /// <summary>
    /// Without a shop counter this falls back to the home counter, and the shop half of a sample
    /// then repeats the home half.
    /// </summary>
    private static int ShopCoins(MainMenuScene menu) =>
        MainMenuMetaController.Instance?.ShopCoinsHUDView?.GetNumCoinsShown() ?? MenuVisit.Coins(menu);
}
