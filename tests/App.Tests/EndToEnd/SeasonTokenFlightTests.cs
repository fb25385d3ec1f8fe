using App.Tests.Support;
using Common;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>Season tokens collected on the main menu fly into the season collection button: its tag drops to the balance before
/// the reward, counts up as the tokens land and ends at the real balance, which it then follows again.</summary>
public sealed class SeasonTokenFlightTests() : DataFolderTest("cc-season-token-flight")
{
    [Fact]
    public async Task Collected_tokens_count_up_on_the_season_button_as_they_land()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var views = SeasonScreensVisit.IntoTheSeason(game);
        var season = SeasonCollection2Event.Current!;
        Assert.True(season.AddTokens(200, "test", "test", "", 0, "", ""));
        var tag = views.CollectionCTAButton!.TokenTagCounterText!;
        game.Step(2);
        Assert.Equal("200", tag.Text);

        var gift = new TokenReward { Quantity = 1000 };
        game.Runtime.RunAsFrameWork(() =>
        {
            gift.Purchase("test", "tokenGift", gift.GetName(), 0, "", "");
            PresentAllRewards.Instance!.Run([gift], "Season gift", null, 0);
        });
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the tokens are presented");
        Assert.Equal(1200, season.GetTokenCount());
        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);

        var seen = new List<string>();
        game.StepUntil(() => game.Find<SeasonTokenRewardAnimation>() is not null, "the tokens take off for the season button");
        game.StepUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != tag.Text)
                seen.Add(tag.Text);
            return game.Find<SeasonTokenRewardAnimation>() is null;
        }, "the last token lands");
        Assert.Equal("200", seen[0]);
        Assert.Equal("1,200", tag.Text);
        var counted = seen.Select(static t => int.Parse(t, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(counted.Count > 3 && counted.Zip(counted.Skip(1)).All(static p => p.First < p.Second), "the tag counts up token by token: " + string.Join(", ", seen));

        Assert.True(season.RemoveTokens(399, "test", "test", "", 0, "", ""));
        game.Step(2);
        Assert.Equal("801", tag.Text);
    }
}
