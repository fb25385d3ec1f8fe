using App.Tests.Support;
using Common;
using Engine;

namespace App.Tests.EndToEnd;

public sealed class LivesRefillTests
{
    [Theory]
    [InlineData(100, 2, "Not enough coins: a refill costs 900 coins.", 100, 2)]
    [InlineData(1000, 2, "", 100, 5)]
    public async Task The_lives_plus_refills_for_coins_only_when_the_coins_were_spent(int coins, int lives, string said, int coinsAfter, int livesAfter)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;
        progression.SetInt(StatDescriptions.NUM_COINS, coins);
        progression.SetInt(StatDescriptions.NUM_LIVES, lives);

        game.Tap(menu.HudButtons is null ? throw new InvalidOperationException("no HUD buttons") : Plus(menu, "Lives"));
        var dialog = menu.HudButtons.Dialog!;
        Assert.True(dialog.IsDialogShowing);
        Assert.Equal("Refill your lives for 900 coins?", dialog.MessageText);
        game.Tap(dialog.ConfirmButton!);

        Assert.Equal((coinsAfter, livesAfter), (progression.GetNumCoins(), progression.GetNumLives()));
        Assert.Equal(said != "", dialog.IsDialogShowing);
        if (said != "")
            Assert.Equal(said, dialog.MessageText);
    }

    [Fact]
    public async Task The_coin_plus_opens_the_shop_page_and_spends_nothing()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        game.Tap(Plus(menu, "Coins"));
        game.StepUntil(() => menu.Pages!.IsSwipeSettled, "the page swipe settles");

        Assert.Equal(0, menu.Pages!.GetCurrentPageIndex());
        Assert.Null(menu.HudButtons!.Dialog);
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
    }

    private static Engine.UI.Button Plus(MainMenuScene menu, string pill) =>
        menu.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.GameObject.Name == "Plus" && b.Transform.Parent!.GameObject.Name == pill);
}
