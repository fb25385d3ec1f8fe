using App.Tests.Support;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>Season tokens collected on the main menu fly into the season collection button in chunks of ten: its tag drops to the
/// balance before the reward, grows by each chunk that lands and ends at the real balance, which it then follows again. The tag
/// itself grows while they fly and shrinks back once the last one has landed.</summary>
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
        var button = views.CollectionCTAButton!;
        var tag = button.TokenTagCounterText!;
        game.Step(2);
        Assert.Equal("200", tag.Text);

        Assert.Equal(["200", "210", "220"], Collect(game, button, 1000)[..3]);
        Assert.Equal("1,200", tag.Text);
        Assert.Equal(1200, season.GetTokenCount());

        Assert.True(season.RemoveTokens(399, "test", "test", "", 0, "", ""));
        game.Step(2);
        Assert.Equal("801", tag.Text);
        Assert.Equal(["801", "811", "821", "826"], Collect(game, button, 25));
    }

    /// <summary>Grants and presents <paramref name="quantity"/> tokens, collects them and returns what the tag showed, change by
    /// change, from take-off until the last chunk landed; the tag must only count up, grow while they fly and shrink back after.</summary>
    private static List<string> Collect(HeadlessGame game, SeasonCollection2CTAButton button, int quantity)
    {
        var tag = button.TokenTagCounterText!;
        var tagTransform = button.TokenTagAnimator!.Transform;
        var largest = 0f;
        var gift = new TokenReward { Quantity = quantity };
        game.Runtime.RunAsFrameWork(() =>
        {
            gift.Purchase("test", "tokenGift", gift.GetName(), 0, "", "");
            PresentAllRewards.Instance!.Run([gift], "Season gift", null, 0);
        });
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the tokens are presented");
        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);
        var seen = new List<string>();
        game.StepUntil(() => game.Find<FlyToSeasonCollectionCTARewardAnimation>() is not null, "the tokens take off for the season button");
        game.StepUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != tag.Text)
                seen.Add(tag.Text);
            largest = Math.Max(largest, tagTransform.LocalScale.X);
            return game.Find<FlyToSeasonCollectionCTARewardAnimation>() is null;
        }, "the last token lands");
        if (seen[^1] != tag.Text)
            seen.Add(tag.Text);
        var counted = seen.Select(static t => int.Parse(t, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(counted.Zip(counted.Skip(1)).All(static p => p.First < p.Second), "the tag counts up chunk by chunk: " + string.Join(", ", seen));
        Assert.Equal(SeasonTokenTagAnimations.ShownScale, largest, 0.01f);
        Assert.True(button.IsHidingTag, "the tag does not shrink back once the last token has landed");
        game.StepUntil(() => !button.IsHidingTag, "the tag's shrink ends");
        Assert.Equal(1f, tagTransform.LocalScale.X, 0.01f);
        return seen;
    }
}
