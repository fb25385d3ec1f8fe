/*
 * Runs a headless game up to an open quick shop for the hammer, in one case with the coin shop
 * opened over it, then presses back until the settings open. After a press that should close a
 * popup, the test waits for that popup to go and checks that the settings stayed shut. The last
 * press, with no popup left, has to open them.
 */
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>The back key in a level acts on the topmost thing the player sees: each press leaves the popup on top (the shop the
/// quick shop opened, then the quick shop), and only with no popup left does it open the level's settings.</summary>
public sealed class LevelBackKeyTests() : DataFolderTest("cc-level-back")
{
    public enum OpenPopup { QuickShop, ShopOverQuickShop }

    [Theory]
    [InlineData(OpenPopup.QuickShop)]
    [InlineData(OpenPopup.ShopOverQuickShop)]
    public async Task Each_back_press_leaves_the_top_popup_and_only_then_opens_the_settings(OpenPopup open)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon: 10);
        var progression = ProgressionHandler.Existing!;
        // With no hammers left the bar's hammer offers its buy button, which is the way into the
        // quick shop.
        progression.SetInt(Common.StatDescriptions.NUM_POWERUP + (int)ConsumableType.HAMMER, 0);
        // 700 coins are too few for the quick shop's purchase, so tapping its buy button opens the
        // shop over it instead of buying.
        progression.SetInt(Common.StatDescriptions.NUM_COINS, 700);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => game.Find<Match3SceneController>() is { Hud: not null } && Board.Instance?.IsBoardAtRest() == true
            && HandlePlayerClicks.Instance?.IsAtRest() == true && ScreenFader.IsApplicationVisible, "the level opens at rest");
        var bar = game.Find<Match3SceneController>()!.Hud!.Powerups;
        var hammer = bar.PowerupSelectables.Single(static b => b.PowerupNum == (int)ConsumableType.HAMMER);
        game.StepUntil(() => hammer.BuyButton!.Interactable, "the empty hammer offers its quick shop");
        game.Tap(hammer.BuyButton!);
        var popup = bar.PowerupShopPopup!;
        game.StepUntil(() => popup.IsReadyForInput, "the hammer's quick shop opens");
        var settings = InGameSettingsMenuController.Instance!;
        if (open == OpenPopup.ShopOverQuickShop)
        {
            game.Tap(popup.BuyButton!);
            var shop = game.Find<TwinShopDialog>()!;
            game.StepUntil(() => shop.IsReadyForInput, "too few coins open the shop");

            Back(game);
            game.StepUntil(() => !shop.IsDialogShowing && popup.GameObject.ActiveSelf && popup.IsReadyForInput, "the back key closes the shop and the quick shop comes back");
            Assert.False(settings.IsOpen, "the back key opened the settings under the shop");
        }

        Back(game);
        game.StepUntil(() => !popup.IsDialogShowing, "the back key closes the quick shop");
        // Thirty further steps give settings that open late time to show, so the check below
        // cannot pass too early.
        game.Step(30);
        Assert.False(settings.IsOpen, "the back key opened the settings under the quick shop");

        Back(game);
        game.StepUntil(() => settings.IsSettled, "with no popup open the back key opens the settings");
    }

    /// <summary>
    /// Hands the key to the input and plays it; callers wait for the result themselves.
    /// </summary>
    private static void Back(HeadlessGame game)
    {
        game.Input.Back();
        game.PlayInput();
    }
}
