using App.Tests.Store;
using App.Tests.Support;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>The season chest in the running game: tokens won with a level open it from its main-menu button, each opening paid
/// at the moment it opens; the "open all" offer covers exactly the chests the balance pays for.</summary>
public sealed class SeasonChestRunTests() : DataFolderTest("cc-season-chest")
{
    [Fact]
    public async Task Tokens_won_in_a_level_open_the_season_chest_and_a_balance_spent_meanwhile_is_checked_again_when_it_opens()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        var season = SeasonCollection2Event.Current!;
        Assert.Equal(0, season.GetTokenCount());

        var views = SeasonScreensVisit.WinTheFirstTokens(game);
        Assert.Equal(SeasonScreensSchedule.TokensForTheFirstWin, season.GetTokenCount());
        game.Step(2);
        Assert.Equal("1,000", views.CollectionCTAButton!.TokenTagCounterText!.Text);
        Assert.True(views.GachaCTAButton!.Notifier!.ActiveSelf, "the chest button's badge says a chest can be paid for");

        var dialog = SeasonScreensVisit.OpenTheChest(game, views);
        Assert.Equal("SPRING SEASON CHEST", dialog.TitleText!.Text);
        Assert.Equal("399", dialog.ChestPage!.PurchaseButton!.CurrencyAmountText!.Text);
        game.Tap(dialog.ChestPage.PurchaseButton.Button!);
        var shown = GachaBoxVisit.OpenToTheEnd(game, GachaBoxVisit.Dialog(game));

        Assert.Equal(SeasonScreensSchedule.TokensForTheFirstWin - 399, season.GetTokenCount());
        var piece = Assert.Single(shown);
        Assert.Contains(piece.GetName(), season.SeasonCollection!.GetCollection()!.GetItems().Select(static i => i.Reward!.GetName()));
        Assert.Equal(1, season.GetAlreadyPurchasedCount());

        Events2TokensManager.SpendTokens(500, "test", "elsewhere", "", 0, "", "");
        Assert.True(dialog.ChestPage.PurchaseButton.Button!.Interactable, "the button still shows the balance it was drawn with");
        game.Tap(dialog.ChestPage.PurchaseButton.Button);
        game.Step(30);
        Assert.Equal(101, season.GetTokenCount());
        Assert.Null(game.Find<Gacha.RewardDialog.GachaRewardDialog>() is { IsDialogShowing: true } open ? open : null);
        Assert.Equal(SeasonChestPageUI.CantAffordText, dialog.ChestPage.MessageText!.Text);
        Assert.False(dialog.ChestPage.PurchaseButton.Button.Interactable);
        Assert.Equal(1, season.GetAlreadyPurchasedCount());
    }

    public static TheoryData<int, int, int> Balances => new()
    {
        { 1000, 798, 2 },
        { 100, 399, 1 },
    };

    [Theory]
    [MemberData(nameof(Balances))]
    public async Task Open_all_offers_the_largest_number_of_chests_the_balance_pays_for(int tokens, int price, int chests)
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow, firstWinTokens: tokens);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        var views = SeasonScreensVisit.WinTheFirstTokens(game);

        var dialog = SeasonScreensVisit.OpenTheChest(game, views);
        var all = dialog.MaxRollsPage!;
        Assert.Equal((price, chests), (SeasonCollection2Event.Current!.GetMaxChestRollsCost().Amount, all.MultiRollCount));
        Assert.Equal(chests > 1, all.GameObject.ActiveSelf);
        if (chests < 2)
            return;
        Assert.Equal("Open 2 for 798", dialog.MaxRollsCaption!.Text);
        game.Tap(all.PurchaseButton!.Button!);
        var shown = GachaBoxVisit.OpenToTheEnd(game, GachaBoxVisit.Dialog(game));
        Assert.Equal((tokens - price, chests), (SeasonCollection2Event.Current.GetTokenCount(), shown.Count));
        Assert.False(all.GameObject.ActiveSelf, "with one chest's price left the offer is gone");
    }
}
