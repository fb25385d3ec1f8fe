using App.Tests.Support;
using Common;
using Engine.UI;
using Game.App;

namespace App.Tests.EndToEnd;

public sealed class RewardRoadTests
{
    private const string PieceId = "Top_CottonTee";

    [Fact]
    public async Task A_crown_from_a_bought_piece_makes_the_first_milestone_claimable_its_coins_land_on_the_HUD_and_the_claim_survives_a_restart_and_reaches_the_server()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var road = RewardRoadManager.Existing!;
        var button = RoadButton(game);
        Assert.False(button.Badge!.ActiveSelf, "the road offers a claim before any crown");

        BuyFirstPiece(game, menu);
        Assert.True(ProgressionHandler.Existing!.GetExperience() >= road.TotalCrownsRequiredForMilestone(0));
        Assert.True(button.Badge.ActiveSelf, "the profile's road button does not show the claim");
        OpenProfilePage(game, menu);
        game.Tap(button.Button!);
        game.StepUntil(() => button.Dialog.IsReadyForInput, "the reward road opens");
        var card = button.Dialog.Track!.Displays[0];
        Assert.Same(card.ReadyToClaimView, card.ShownView);
        Assert.Same(button.Dialog.Track.Displays[1].InProgressView, button.Dialog.Track.Displays[1].ShownView);
        Assert.Same(button.Dialog.Track.Displays[2].NotReachedView, button.Dialog.Track.Displays[2].ShownView);
        var coins = ProgressionHandler.Existing.GetNumCoins();

        game.Tap(card.ClaimButton!);
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the claimed rewards are shown");
        var list = game.Find<RewardsListDialog>()!;
        Assert.Equal([150], list.Rewards.OfType<CoinsReward>().Select(static c => c.Quantity));
        Assert.Equal(coins + 150, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal(coins, MenuVisit.Coins(menu));
        game.Tap(list.CollectButton!);
        game.StepUntil(() => MenuVisit.Coins(menu) == coins + 150 && game.Find<RewardsListDialog>() is null, "the coins land on the HUD");
        Assert.Same(card.ClaimedView, card.ShownView);
        Assert.False(button.Badge.ActiveSelf, "the badge stays after the only claim");
        Assert.False(PresentAllRewards.Existing!.IsRunning());
        game.StepUntil(() => MetadataOnServer(game)?.Contains("Brivane_1", StringComparison.Ordinal) == true, "the claim reaches the server's metadata record");

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(RewardRoadManager.Existing!.IsMilestoneClaimed(0));
        Assert.Equal(coins + 150, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Contains("Brivane_1", ProgressionHandler.Existing.GetString(RewardRoadSaveData.SAVE_KEY, ""));
        Assert.False(RoadButton(game).Badge!.ActiveSelf, "a claimed milestone is offered again after a restart");
    }

    private static void BuyFirstPiece(HeadlessGame game, MainMenuScene menu)
    {
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var cell = CollectionPurchaseTests.CellOf(page, PieceId);
        game.Tap(cell.MainButton!);
        game.StepUntil(() => game.Find<Collection.CollectionItemWhereToGetDialog>() is { IsDialogShowing: true }, "the where-to-get dialog opens");
        var dialog = game.Find<Collection.CollectionItemWhereToGetDialog>()!;
        game.Step(30);
        game.Tap(dialog.CurrencySection!.PurchaseButton!.Button!);
        game.StepUntil(() => game.Find<Collection.CollectionItemWhereToGetDialog>() is null, "the dialog closes after the purchase");
        game.Step(10);
        game.Tap(page.CloseButton!);
        game.StepUntil(() => !page.IsDialogShowing, "the collection page closes");
    }

    private static void OpenProfilePage(HeadlessGame game, MainMenuScene menu)
    {
        var profile = game.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).SelectMany(static r => r.GetComponentsInChildren<MainMenuPageButton>(true))
            .First(static b => b.NextPage == MainMenuPageType.RIGHT);
        game.Tap(profile);
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == 4 && menu.Pages.IsSwipeSettled, "the profile page shows");
    }

    /// <summary>The profile page's road button, also while the page is off screen.</summary>
    private static RewardRoadButton RoadButton(HeadlessGame game) =>
        game.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).SelectMany(static r => r.GetComponentsInChildren<RewardRoadButton>(true)).First();

    private static string? MetadataOnServer(HeadlessGame game) =>
        game.ServerStorage().FirstOrDefault(static r => r.Key == Reward.METADATA_KEY)?.Value;
}
