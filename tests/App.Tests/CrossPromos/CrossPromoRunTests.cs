/*
 * Follows one cross promotion through four starts of a headless game on the same data folder. It
 * is dismissed on the first start, visited through its store button on the second, claimed on the
 * third and absent on the fourth. The saved promotion step and the cash balance carry the story
 * across restarts, so each stage depends on the one before it. The gift is claimed on each menu
 * visit before the promotion is looked for.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Fashion;
using Platform.Browser;

namespace App.Tests.CrossPromos;

public sealed class CrossPromoRunTests() : DataFolderTest("cc-cross-promo")
{
    /// <summary>
    /// The numbers set the expectations below: the first showing is due at level 1, the second at
    /// level 5, and the reward is 25 cash.
    /// </summary>
    public const string Config = """
        { "CrossPromotions": { "Version": 1, "Promotions": [
            { "Enabled": true, "PromoTemplate": "Default", "ID": "other_app", "Name": "Puzzle Pals", "WebAddress": "https://example.com/puzzle-pals",
              "FirstShow": 1, "SecondShow": 5, "AdditionalShows": 5, "RewardType": "cash", "RewardAmount": 25 } ] } }
        """;

    [Fact]
    public async Task A_due_promotion_pops_up_on_the_menu_its_store_page_opens_and_its_reward_is_paid_once_and_never_shown_again()
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // Written before the game starts, so the promotion is already configured when the menu
        // first settles.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), Config);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.StepUntil(() => game.Find<CrossPromoDialogController>() is { IsReadyForInput: true }, "the promotion pops up on the menu");
        var dialog = game.Find<CrossPromoDialogController>()!;
        Assert.Equal(("Puzzle Pals", "25", CrossPromoDialogController.DefaultTitle), (dialog.NameText!.Text, dialog.CashRewardText!.Text, dialog.TitleText!.Text));
        Assert.False(dialog.EarnedRewardContent!.ActiveSelf);
        Assert.Equal(1, CrossPromoSystem.GetStep("other_app"));
        // Read after the gift is claimed, so that the gift cannot be mistaken for promotion cash
        // in the later comparisons.
        var cash = ProgressionHandler.Existing!.GetCurrency2();

        game.Tap(dialog.CloseButton!);
        Assert.Equal(cash, ProgressionHandler.Existing.GetCurrency2());
        // Four completed levels put the player on level 5, which matches `SecondShow`. The save
        // has to come before the restart, or the new run could load the old level count.
        ProgressionHandler.Existing.SetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE, 4);
        ProgressionHandler.Existing.SaveImmediately();
        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.StepUntil(() => game.Find<CrossPromoDialogController>() is { IsReadyForInput: true }, "the promotion pops up again at its next level");
        dialog = game.Find<CrossPromoDialogController>()!;
        Assert.Equal(2, CrossPromoSystem.GetStep("other_app"));
        game.Tap(dialog.StoreButton!);
        // The browser in use here is a local one that records addresses, so the tap can be checked
        // without opening a real page.
        Assert.Equal(["https://example.com/puzzle-pals"], ((LocalWebBrowser)game.Runtime.Singletons.Get<IWebBrowser>()!).Opened);
        Assert.Equal((true, false, CrossPromoDialogController.EarnedTitle), (dialog.EarnedRewardContent!.ActiveSelf, dialog.DefaultContent!.ActiveSelf, dialog.TitleText!.Text));

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.StepUntil(() => game.Find<CrossPromoDialogController>() is { IsReadyForInput: true }, "a visited promotion comes back to be claimed");
        dialog = game.Find<CrossPromoDialogController>()!;
        Assert.Equal((true, CrossPromoDialogController.EarnedTitle), (dialog.EarnedRewardContent!.ActiveSelf, dialog.TitleText!.Text));
        game.Tap(dialog.CloseButton!);
        // The reward arrives when the earned dialog is closed. The total is compared with the
        // balance from the first start, so a payment made earlier as well would show up as more
        // than 25.
        Assert.Equal(cash + 25, ProgressionHandler.Existing!.GetCurrency2());
        Assert.Equal(-2, CrossPromoSystem.GetStep("other_app"));

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // Absence cannot be waited for with a condition, so the game runs a fixed 240 steps to
        // give a wrong popup time to appear.
        game.Step(240);
        Assert.Null(game.Find<CrossPromoDialogController>());
        Assert.Equal(cash + 25, ProgressionHandler.Existing!.GetCurrency2());
    }
}
