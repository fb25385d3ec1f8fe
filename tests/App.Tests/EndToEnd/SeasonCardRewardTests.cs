/*
 * Drives the season collection dialog to check when a card offers, pays and closes its completion
 * reward. The schedule must be written to the data folder before the game starts. The test then
 * grants the earlier season's pieces, opens the dialog's second tab, and compares the two cards
 * and the coin balance before and after claiming.
 */
using App.Tests.Support;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>Season cards carry their collection's completion reward: an earlier season whose pieces are all collected offers
/// its reward on its card and pays it once; the running season's card only shows how far its collection has come.</summary>
public sealed class SeasonCardRewardTests() : DataFolderTest("cc-season-card-reward")
{
    [Fact]
    public async Task An_earlier_completed_season_pays_its_completion_reward_from_its_card_once()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow, winterCompletionCoins: 500);
        await using var game = await HeadlessGame.StartAsync(data);
        var views = SeasonScreensVisit.IntoTheSeason(game);
        game.Runtime.RunAsFrameWork(() =>
        {
            // The pieces are granted before the dialog opens, so the cards are first drawn with
            // the winter collection already complete.
            foreach (var piece in SeasonScreensSchedule.WinterPieces)
                new Fashion.FashionPieceReward { Identifier = Fashion.FashionPieceIdentifier.FromStringID(piece)!.Value }.Purchase("test", "test", piece, 0, "", "");
        });

        game.Runtime.RunAsFrameWork(() => views.ShowDialogWithBackButton());
        game.StepUntil(() => game.Find<SeasonCollection2Dialog>() is { IsReadyForInput: true }, "the season collection opens");
        var dialog = game.Find<SeasonCollection2Dialog>()!;
        game.Tap(dialog.Tabs!.Tabs!.Tabs[1].Button!);
        game.Step(2);
        var cards = dialog.GameObject.GetComponentsInChildren<SeasonCollectionCard>();
        var (spring, winter) = (cards.Single(static c => c.Title!.Text == "SPRING"), cards.Single(static c => c.Title!.Text == "WINTER"));
        Assert.True(winter.RewardUI!.ClaimParent!.ActiveSelf, "the completed earlier season offers its reward");
        Assert.True(spring.RewardUI!.InProgressParent!.ActiveSelf && !spring.RewardUI.ClaimParent!.ActiveSelf, "the running season's card shows progress");
        Assert.Equal("0/6", spring.RewardUI.ProgressLabel!.Text);
        // Read after the pieces are granted and just before the tap, so the difference is the
        // completion reward alone.
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        game.Tap(winter.RewardUI.ClaimButton!);

        Assert.Equal(coins + 500, ProgressionHandler.Existing.GetNumCoins());
        game.Step(2);
        Assert.True(winter.RewardUI.ClaimedParent!.ActiveSelf, "the card says the reward is claimed");
        Assert.False(winter.RewardUI.ClaimParent.ActiveSelf);
        // Calls Claim directly because the button's parent is hidden by now. The unchanged balance
        // shows that the claim itself refuses a second payment, not just the hidden button.
        winter.RewardUI.Claim();
        Assert.Equal(coins + 500, ProgressionHandler.Existing.GetNumCoins());
    }
}
