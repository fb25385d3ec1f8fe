/*
 * Plays one season of tokens from start to finish in a headless game: a won level pays tokens, an
 * item costs some of them, and the rest becomes cash when the pass ends. The test writes the
 * schedule into the data folder, starts the game on it, then ends the pass early both in the
 * running game and in the schedule. Two restarts on the same folder check what was saved, so
 * dialogs and events are looked up afresh after each. The two helpers wait for a dialog before the
 * test touches it.
 */
using App.Tests.Support;
using Collection;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>The shipped season scheduled on the server, played through the App: tokens won with levels go into the season,
/// buy its items, and what is left turns into cash once at the end of the season, also when the game restarts in between.</summary>
public sealed class SeasonCollectionRunTests() : DataFolderTest("cc-season-collection")
{
    private const string Sweater = "Top_CableKnitSweater";

    [Fact]
    public async Task Tokens_won_in_levels_fill_the_season_and_its_end_converts_what_is_left_once()
    {
        // One timestamp serves both writes of the schedule, so the second moves the pass's end and
        // leaves the season's own window unchanged.
        var now = DateTime.UtcNow;
        SeasonCollectionSchedule.Write(data, now);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(2);
        var pass = SeasonPassVisit.StartedPass(game);
        SeasonPassVisit.StartThroughTheStartingDialog(game);
        var season = SeasonCollection2Event.Current!;
        game.StepUntil(() => season.IsActive(), "the shipped season runs beside its pass");
        Assert.Equal(("couture_winter", 8), (season.Config!.SeasonCollectionID, season.GetTotalRewardCount()));
        Assert.Same(season.SeasonCollection!.GetCollection(), AllCollectionsManager.Existing!.GetCollection("season_couture_winter"));

        SeasonPassVisit.WinALevel(game, game.Find<MainMenuScene>()!, visit: 2);
        var dialog = SeasonPassVisit.OpenPassDialog(game);
        game.Tap(dialog.MilestoneUIs[0].FreeClaimButton!);
        // CURRENCY_3 holds the tokens. The first milestone needs one win and gives 300 free; its
        // 1,000 premium tokens stay out because the paid track was not bought.
        Assert.Equal(300, ProgressionHandler.Existing!.GetCurrencyCount(CurrencyType.CURRENCY_3));
        game.Tap(dialog.CloseButton!);

        var sweater = season.SeasonCollection.GetCollection()!.GetItems().Single(static i => i.Reward?.GetIdentifier() == Sweater);
        Assert.True(season.BuyItem(sweater), "150 of the 300 tokens buy the sweater");
        Assert.Equal((150, 1), (season.GetTokenCount(), season.GetAlreadyPurchasedCount()));
        Assert.Equal(1, season.SeasonCollection.GetUnlockedCount());
        // Direction "1" marks tokens gained and "0" tokens spent, so the two waits find different
        // rows of the same currency.
        IngestedEventRows.Await(game, static r => r is { Event: "currency" } && r.Fields["currencyName"] == "tokens" && r.Fields["direction"] == "1", "the won tokens reach the events table");
        var spent = IngestedEventRows.Await(game, static r => r is { Event: "currency" } && r.Fields["currencyName"] == "tokens" && r.Fields["direction"] == "0",
            "the sweater's tokens reach the events table");
        // The amount is split into a base and a power of ten: 150 tokens are 1.5 × 10^2.
        Assert.Equal(("1.5", "2"), (spent.Fields["amountBase"], spent.Fields["amountExp"]));

        // The game clock follows the server's: the pass's season ends in its record now and on the server for the restart.
        var passEnd = EventClock.Now.AddMinutes(-1);
        pass.RunningData!.Window.End.LoadFromDateTime(passEnd);
        pass.SaveRunningData(false);
        // A pass end before now makes passDaysLeft negative, while the season's window still has
        // six days to run. What ends the season here is therefore its pass, not its own window.
        SeasonCollectionSchedule.Write(data, now, passDaysLeft: (passEnd - now).TotalDays);
        AnswerTheClaim(game);
        var conversion = OpenedConversion(game);
        // The 300 tokens won less 150 spent leave 150, shown as 75 cash, one for two tokens; one
        // of the eight items is owned.
        Assert.Equal(("150", "75", "1/8"), (conversion.TokenAmountText!.Text, conversion.CashAmountText!.Text, conversion.CountText!.Text));
        var cash = ProgressionHandler.Existing.GetCurrency2();

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        conversion = OpenedConversion(game);
        // The unanswered dialog returns after the restart, and neither its return nor the tap on
        // its collect button adds cash. The 75 arrive once the rewards list that follows is
        // collected too.
        Assert.Equal(cash, ProgressionHandler.Existing.GetCurrency2());
        game.Tap(conversion.CollectButton!);
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the cash is presented");
        Assert.Equal(cash, ProgressionHandler.Existing.GetCurrency2());
        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);
        game.StepUntil(() => game.Find<SeasonCollection2TokenConversionDialog>() is null && Events2.SeasonPassEvent.Current!.RunningData!.IsComplete
            && !SeasonCollection2Event.Current!.IsActive(), "the cash is granted and the season ends with its pass");
        Assert.Equal((cash + 75, 0), (ProgressionHandler.Existing.GetCurrency2(), SeasonCollection2Event.Current!.GetTokenCount()));

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // A dialog that must not appear cannot be waited for, so the game gets 30 steps in which
        // it could pop up before the check.
        game.Step(30);
        Assert.Null(game.Find<SeasonCollection2TokenConversionDialog>());
        Assert.Equal(cash + 75, ProgressionHandler.Existing!.GetCurrency2());
        Assert.False(SeasonCollection2Event.Current!.IsActive());
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
    }

    private static void AnswerTheClaim(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<SeasonPassRewardClaimDialog>() is { IsReadyForInput: true }, "the season pass's claim dialog pops up");
        var claim = game.Find<SeasonPassRewardClaimDialog>()!;
        // The milestone's free reward was already claimed in the pass dialog, so this one tap is
        // enough to close the claim.
        game.Tap(claim.DeclinePurchaseButton!);
        game.StepUntil(() => game.Find<SeasonPassRewardClaimDialog>() is null, "declining the premium rewards closes the claim, the free one was claimed");
    }

    private static SeasonCollection2TokenConversionDialog OpenedConversion(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<SeasonCollection2TokenConversionDialog>() is { IsReadyForInput: true }, "the token conversion dialog pops up");
        return game.Find<SeasonCollection2TokenConversionDialog>()!;
    }
}
