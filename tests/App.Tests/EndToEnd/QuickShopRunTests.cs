/*
 * Buys one powerup inside a level and one boost before it, by tapping a headless game. Both tests
 * follow one path: start on the data folder, get a menu with ten levels won, write stock and coins
 * into the progression store, and only then open the level or the dialog, so that it opens on an
 * empty stock. Each step waits on a condition before the next tap, and each purchase is checked
 * twice, in the stored numbers and in what the screen shows.
 */
using App.Tests.Support;
using Engine.UI;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>The quick shops: a powerup the player has none of is bought for coins from the level's powerup bar and chosen at once;
/// a boost the player has none of is bought from the level-start dialog and chosen for the level. Too few coins open the shop,
/// change nothing, and the quick shop comes back when the shop closes.</summary>
public sealed class QuickShopRunTests() : DataFolderTest("cc-quick-shop")
{
    [Fact]
    public async Task A_powerup_at_none_is_bought_in_the_level_and_chosen_and_too_few_coins_open_the_shop_first()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon: 10);
        var progression = ProgressionHandler.Existing!;
        // The stock of each consumable on the bar goes to zero, which puts the hammer and the
        // shuffle in the same state; the key is built from the type's number.
        foreach (var type in Match3LevelHud.BarConsumables)
            progression.SetInt(Common.StatDescriptions.NUM_POWERUP + (int)type, 0);
        // 700 lies between the two prices used below: under the hammer's 900, so that purchase is
        // refused, and over the shuffle's 600, so that one goes through.
        progression.SetInt(Common.StatDescriptions.NUM_COINS, 700);
        MenuVisit.EnterLevel(game, menu);
        // The level counts as open only when the HUD exists, board and click handler are both at
        // rest and the fader has cleared; a tap before that could meet a board still in motion.
        game.StepUntil(() => game.Find<Match3SceneController>() is { Hud: not null } && Board.Instance?.IsBoardAtRest() == true
            && HandlePlayerClicks.Instance?.IsAtRest() == true && ScreenFader.IsApplicationVisible, "the level opens at rest");
        var bar = game.Find<Match3SceneController>()!.Hud!.Powerups;
        var hammer = Button(bar, ConsumableType.HAMMER);
        var shuffle = Button(bar, ConsumableType.SHUFFLE);
        game.StepUntil(() => hammer.BuyButton!.Interactable, "the empty hammer offers its quick shop");
        Assert.Equal(PowerupUI.LockState.SHOP, hammer.State);
        Assert.False(hammer.CountParent!.ActiveSelf, "an empty powerup shows its buy button instead of a count");

        game.Tap(hammer.BuyButton!);
        var popup = bar.PowerupShopPopup!;
        game.StepUntil(() => popup.IsReadyForInput, "the hammer's quick shop opens");
        Assert.Equal(("Hammer", "900", "x3", "700"), (popup.TitleText!.Text, popup.BuyCostText!.Text, popup.EarnedAmountText!.Text, popup.CoinCountText!.Text));
        game.Tap(popup.BuyButton!);
        // The shop is looked up once, right after the tap, and kept for the checks below, so it
        // has to exist by the time the tap returns.
        var shop = game.Find<TwinShopDialog>()!;
        game.StepUntil(() => shop.IsReadyForInput, "too few coins open the shop");
        Assert.False(popup.GameObject.ActiveSelf, "the quick shop steps aside for the shop");
        // Coins and hammers are compared together: the refusal must neither take the 700 coins nor
        // hand out a hammer.
        Assert.Equal((700, 0), (progression.GetNumCoins(), progression.GetPowerupCount((int)ConsumableType.HAMMER)));
        game.Tap(shop.GameObject.GetComponentsInChildren<Button>().First(static b => b.GameObject.Name == "CloseButton"));
        // The popup is the same object as before, so its being active again shows that it was only
        // set aside, not replaced.
        game.StepUntil(() => !shop.IsDialogShowing && popup.GameObject.ActiveSelf && popup.IsReadyForInput, "the quick shop comes back as the shop closes");
        Assert.True(popup.CoinCount!.ActiveSelf, "the coin count shows again");
        game.Tap(popup.CloseButton!);
        game.StepUntil(() => !popup.IsDialogShowing, "the quick shop closes");

        game.Tap(shuffle.BuyButton!);
        game.StepUntil(() => popup.IsReadyForInput, "the shuffle's quick shop opens");
        Assert.Equal(("Shuffle", "600"), (popup.TitleText!.Text, popup.BuyCostText!.Text));
        game.Tap(popup.BuyButton!);
        game.StepUntil(() => !popup.IsDialogShowing, "the purchase closes the quick shop");
        // 700 coins less the price of 600 leave 100, and the empty stock grows by the pack of 3.
        Assert.Equal((100, 3), (progression.GetNumCoins(), progression.GetPowerupCount((int)ConsumableType.SHUFFLE)));
        Assert.Equal(PowerupUI.LockState.UNLOCKED, shuffle.State);
        Assert.Equal("3", shuffle.CounterText!.Text);
        Assert.False(shuffle.BuyButton!.GameObject.ActiveSelf, "a bought powerup shows its count again");
        // With nothing pending the left side is null, which differs from SHUFFLE, so a purchase
        // that does not choose the powerup fails here.
        Assert.Equal(ConsumableType.SHUFFLE, ((Match3HandlePlayerClicks)HandlePlayerClicks.Instance!).PendingConsumable?.Type);
        Assert.True(ConsumablesScreen.Instance!.IsShown, "the bought powerup is chosen at once");
        Assert.Equal(0, progression.GetPowerupCount((int)ConsumableType.HAMMER));
    }

    [Fact]
    public async Task A_boost_at_none_is_bought_from_the_level_start_dialog_and_chosen_for_the_level()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon: 10);
        var progression = ProgressionHandler.Existing!;
        // Boost 2 is unlocked but has a count of zero; the unlock flag and the count are separate
        // values, and the toggle has to show its plus for this pair.
        progression.SetInt(Common.StatDescriptions.UNLOCKED_BOOST + 2, 1);
        progression.SetInt(Common.StatDescriptions.NUM_BOOST + 2, 0);
        progression.SetInt(Common.StatDescriptions.NUM_COINS, 1000);
        game.Tap(menu.PlayButton!);
        var dialog = LevelStartFlow.For(menu).Dialog!;
        game.StepUntil(() => dialog.IsReadyForInput, "the level-start dialog opens");
        var bomb = dialog.Toggles.Single(static t => t.Number == 2);
        Assert.True(bomb.PlusIcon!.ActiveSelf, "an empty boost shows its plus");

        game.Tap(bomb.Button!);
        var popup = Assert.IsType<BoosterShopPopup>(bomb.BoosterShopPopup);
        game.StepUntil(() => popup.IsReadyForInput, "the bomb's quick shop opens");
        Assert.Equal(("Bomb", "900", "x3"), (popup.TitleText!.Text, popup.BuyCostText!.Text, popup.EarnedAmountText!.Text));
        // The toggle's own panel is transparent while its quick shop is open and must be opaque
        // again once the purchase has closed it.
        Assert.Equal(0, bomb.PanelParentGroup!.Alpha);
        game.Tap(popup.BuyButton!);
        game.StepUntil(() => !popup.IsDialogShowing, "the purchase closes the quick shop");

        // 1000 coins less 900 leave 100, with 3 boosts from a stock of zero.
        Assert.Equal((100, 3), (progression.GetNumCoins(), progression.GetBoostCount(2)));
        Assert.Equal(1, bomb.PanelParentGroup.Alpha);
        Assert.True(bomb.IsOn && bomb.Check!.ActiveSelf, "the bought boost is chosen");
        Assert.Equal("3", bomb.CountText!.Text);
        // The toggle's look is not enough: the dialog's own list of chosen boosts must hold the
        // number too.
        Assert.Contains(2, dialog.ChosenBoosts);
    }

    /// <summary>
    /// Single makes the lookup fail if the bar has no button for the type or has two.
    /// </summary>
    private static PowerupUI Button(PowerupManager bar, ConsumableType type) => bar.PowerupSelectables.Single(b => b.PowerupNum == (int)type);
}
