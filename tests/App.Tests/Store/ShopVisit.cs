using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.Store;

/// <summary>Steps a headless game to the shop page through the coin "+" and answers the store's confirm sheet.</summary>
public static class ShopVisit
{
    public static ShopPageController Open(HeadlessGame game)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        GoToShop(game, menu);
        game.Step(180);
        if (MenuVisit.ClaimGiftIfShown(game, menu))
            GoToShop(game, menu);
        return ShopPageController.Instance!;
    }

    private static void GoToShop(HeadlessGame game, MainMenuScene menu)
    {
        game.Tap(menu.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Plus" && b.Transform.Parent!.GameObject.Name == "Coins"));
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == 0 && menu.Pages.IsSwipeSettled, "the coin plus opens the shop page");
        game.Step(5);
    }

    public static IAPShopItem Item(ShopPageController shop, string productId) => shop.ShopItems.Single(i => i.ProductID == productId);

    public static StoreConfirmSheet Sheet(HeadlessGame game) => game.Runtime.Singletons.Get<StoreConfirmSheet>()!;

    /// <summary>Taps the item's price, then Buy or Cancel on the sheet, and waits for the purchase and its fly-in to end.</summary>
    public static void Buy(HeadlessGame game, IAPShopItem item, bool approve)
    {
        game.Tap(item.BuyButton!);
        var sheet = Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the confirm sheet shows");
        game.Tap(SheetButton(sheet, approve ? "BuyButton" : "CancelButton"));
        game.StepUntil(() => !item.IsPurchasing && IAPPurchaseRewardAnimationManager.Instance is not { IsAnimatingReward: true }, "the purchase and its fly-in end");
    }

    public static Button SheetButton(StoreConfirmSheet sheet, string name) =>
        sheet.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);
}
