/*
 * Ends a running season and checks the chest offer that comes between the pass's claim and the
 * token conversion. The test wins tokens, moves the pass's end into the past, declines the claim
 * and then either buys the offered chests or closes the offer. Both ways must lead to the
 * conversion dialog, with the offer recorded as shown and the pass not yet complete. A second test
 * checks the count of affordable chests without starting a game.
 */
using App.Tests.Store;
using App.Tests.Support;
using Events2;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace App.Tests.EndToEnd;

/// <summary>The season chest's last chance at the end of a season in the running game: after the pass's claim it offers every chest
/// the balance pays for, once; bought or closed, it is done with on the device and the token conversion follows with what is left.</summary>
public sealed class SeasonLastPullRunTests() : DataFolderTest("cc-season-last-pull")
{
    /// <summary>
    /// With 1,000 tokens and chests at 399, two are affordable: buying them costs 798 and leaves
    /// 202, while closing the offer leaves all 1,000.
    /// </summary>
    [Theory]
    [InlineData(true, 1000 - 2 * 399)]
    [InlineData(false, 1000)]
    public async Task The_seasons_end_offers_the_chests_the_tokens_pay_for_once_before_the_conversion(bool buy, int tokensLeft)
    {
        var now = DateTime.UtcNow;
        SeasonScreensSchedule.Write(data, now);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        SeasonScreensVisit.WinTheFirstTokens(game);
        var pass = SeasonPassEvent.Current!;
        pass.RunningData!.Window.End.LoadFromDateTime(EventClock.Now.AddMinutes(-1));
        pass.SaveRunningData(false);
        SeasonPassVisit.DeclineTheClaim(game);

        var lastPull = OpenedLastPull(game);
        Assert.Equal(("SPRING SEASON CHEST", "1000/399", "Open 2"), (lastPull.TitleText!.Text, lastPull.TokenAmountText!.Text, lastPull.ClaimButtonText!.Text));
        if (buy)
        {
            game.Tap(lastPull.SeasonChestPageUI!.PurchaseButton!.Button!);
            Assert.Equal(2, GachaBoxVisit.OpenToTheEnd(game, GachaBoxVisit.Dialog(game)).Count);
        }
        else
            game.Tap(lastPull.CloseButton!);
        game.StepUntil(() => game.Find<SeasonCollection2TokenConversionDialog>() is { IsReadyForInput: true }, "the token conversion follows the last pull");
        Assert.Null(game.Find<SeasonGachaLastPullChanceDialog>());
        Assert.Equal(tokensLeft, SeasonCollection2Event.Current!.GetTokenCount());
        // Reading the record back from storage makes the next check prove that the flag was saved,
        // not just set in memory.
        pass.LoadRunningData();
        Assert.True(pass.WasGachaLastPullDialogShown(), "the device's record keeps the last pull done with");
        Assert.False(pass.RunningData!.IsComplete, "the pass ends only once the conversion is seen");
    }

    [Fact]
    public void The_offer_counts_whole_chests_and_none_for_a_free_chest()
    {
        // 798 is exactly two chests, the lowest balance that still counts as two. A price of 0
        // gives no pulls, where a plain division would fail.
        Assert.Equal(2, SeasonGachaLastPullChanceDialog.PullCount(798, 399));
        Assert.Equal(0, SeasonGachaLastPullChanceDialog.PullCount(798, 0));
    }

    private static SeasonGachaLastPullChanceDialog OpenedLastPull(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<SeasonGachaLastPullChanceDialog>() is { IsReadyForInput: true }, "the season chest's last pull pops up after the claim");
        return game.Find<SeasonGachaLastPullChanceDialog>()!;
    }
}
