using App.Tests.Support;
using Common;

namespace App.Tests.EndToEnd;

public sealed class DailyGiftTests
{
    [Fact]
    public async Task The_daily_gift_pops_up_grants_its_coins_once_a_day_and_comes_back_the_next_day()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        var before = ProgressionHandler.Existing!.GetNumCoins();

        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the gift did not pop up on the first visit of the day");
        Assert.Equal(before + DailyGiftDialogController.GiftCoins, ProgressionHandler.Existing!.GetNumCoins());

        game.Tap(MainMenuPages.GiftButton(menu.Pages!));
        game.StepUntil(() => menu.GiftDialog!.IsDialogShowing, "the gift opens from its button");
        Assert.Equal("Claimed today", menu.GiftDialog!.AmountText!.Text);
        Assert.False(menu.GiftDialog.ClaimButton!.GameObject.ActiveSelf, "a claimed gift still offers Claim");
        menu.GiftDialog.Claim();
        Assert.Equal(before + DailyGiftDialogController.GiftCoins, ProgressionHandler.Existing!.GetNumCoins());

        await game.RestartAsync(later: TimeSpan.FromHours(2));
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.False(MenuVisit.ClaimGiftIfShown(game, menu), "the gift popped up twice on one day");

        await game.RestartAsync(later: TimeSpan.FromDays(1));
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the gift did not come back the next day");
        Assert.Equal(before + 2 * DailyGiftDialogController.GiftCoins, ProgressionHandler.Existing!.GetNumCoins());
    }
}
