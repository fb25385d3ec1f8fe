using App.Tests.Support;
using Events2;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace App.Tests.EndToEnd;

/// <summary>A pass whose milestones give season tokens, claimed by a player: beside its running season a claim pays and shows its
/// tick; with its season still to come the claim is refused before it shows anything and the tokens stay to claim; with no season
/// scheduled for it the pass does not start, with one line saying why.</summary>
public sealed class SeasonPassTokenClaimTests() : DataFolderTest("cc-pass-tokens")
{
    public static TheoryData<string, double, bool> Seasons => new()
    {
        // season, its window starts in days, the claim is granted
        { "its season runs", -1, true },
        { "its season starts tomorrow", 1, false },
    };

    [Theory]
    [MemberData(nameof(Seasons))]
    public async Task A_claimed_step_shows_its_tick_only_when_its_tokens_are_granted(string season, double seasonStartsIn, bool granted)
    {
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow, seasonStartsIn: seasonStartsIn);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(2);
        var pass = SeasonPassVisit.StartedPass(game);
        SeasonPassVisit.StartThroughTheStartingDialog(game);
        SeasonPassVisit.WinALevel(game, game.Find<MainMenuScene>()!, visit: 2);
        var first = SeasonPassVisit.OpenPassDialog(game).MilestoneUIs[0];

        game.Tap(first.FreeClaimButton!);
        game.Step(30);

        Assert.Equal(granted ? 300 : 0, ProgressionHandler.Existing!.GetCurrencyCount(CurrencyType.CURRENCY_3));
        Assert.True(granted == first.FreeCheckMark!.ActiveInHierarchy, season + ": the tick shows only for a granted claim");
        Assert.True(granted != first.FreeClaimButton!.GameObject.ActiveInHierarchy, season + ": a refused claim stays to claim");
        Assert.Equal(granted, pass.IsFreeClaimed(0));
        Assert.Equal(granted ? 0 : 1, game.Log.Split('\n').Count(static l => l.Contains("The tokens of milestone 1 stay to claim: the season collection has no running season")));
        Assert.DoesNotContain("Cannot add tokens", game.Log);
    }

    [Fact]
    public async Task A_pass_giving_season_tokens_with_no_season_scheduled_does_not_start_and_says_why_in_one_line()
    {
        ShippedPassSchedule.Write(data, DateTime.UtcNow, withSeason: false);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(5);
        game.Step(120);

        Assert.False(SeasonPassEvent.Current!.IsActive(), "the pass does not run");
        Assert.Null(SeasonPassCTA.Instance);
        var refusal = Assert.Single(game.Log.Split('\n'), static l => l.Contains("Invalid schedule for event: SeasonPass"));
        Assert.Contains("the pass SeasonPass_CoutureWinter gives season tokens, and no window of EventSchedule_SeasonCollection names a season whose SeasonPassID "
            + "is its WindowID \"couture_winter_pass\"", refusal);
    }
}
