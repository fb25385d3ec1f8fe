using System.Globalization;
using App.Tests.Store;
using App.Tests.Support;
using Common;
using Engine.UI;

namespace App.Tests.EndToEnd;

public sealed class ClassicSeasonPassRunTests() : DataFolderTest("cc-season-pass")
{
    private const string PassId = "test_pass";
    private const int EventsPage = 3;

    /// <summary>A maintainer schedules a monthly pass of two steps (10 and 20 coins free, 300 and 500 coins premium) from this month on.</summary>
    private void ScheduleOnTheServer(DateTime now)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_TestPass": {
            "_eventID": "{{PassId}}", "_eventDataType": "SeasonPassEventScriptableObject", "_eventTitleText": "Test Pass", "_iapID": "ClassicSeasonPass",
            "_requiredLevel": 0, "_iconLocation": 2, "_eventIconKey": "SeasonPassIcon", "_startingDialogKey": "SeasonPassEventStartingDialog",
            "_eventDialogKey": "SeasonPassEventDialog", "_premiumPassUnlockDialogKey": "PremiumPassUnlockDialog", "_rewardClaimDialogKey": "EventRewardDialog",
            "_eventGoal": "CompleteLevels", "_eventSubType": "Event1", "_gameMode": "Match3", "_rewardPresentationType": 1,
            "_startingDate": "{{now.ToString("MM/yyyy", CultureInfo.InvariantCulture)}}", "_startingTimeUTC": "12:00 AM", "_repeatMonthlyIndefinitely": true,
            "_eventRewardBaseModifierEntries": [],
            "_loopingSteps": [ { "_stepGoal": 3, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 50 } ] } ],
            "_eventSteps": [
              { "_stepGoal": 1, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 10 } ], "_vipStepRewards": [ { "EventReward": 1, "RewardQuantity": 300 } ] },
              { "_stepGoal": 2, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 20 } ], "_vipStepRewards": [ { "EventReward": 1, "RewardQuantity": 500 } ] } ] } }
        """);
    }

    private static SeasonPassEventOrganizer Pass() => (SeasonPassEventOrganizer)EventManager.Instance!.GetEventOrganizer(PassId)!;

    private static SeasonPassEventDialog OpenThePass(HeadlessGame game)
    {
        MainMenuInputController.Instance!.MainMenuScrollView!.GoToPageImmediate(EventsPage, playSound: false);
        game.Step(5);
        var icon = game.Find<SeasonPassRadialEventIcon>()!;
        Assert.Equal(PassId, icon.EventID);
        game.Tap(icon.IconButton!);
        if (game.Find<SeasonPassEventStartingDialog>() is { } starting)
        {
            game.StepUntil(() => starting.IsReadyForInput, "the starting dialog opens");
            game.Tap(starting.StartButton!);
        }
        game.StepUntil(() => game.Find<SeasonPassEventDialog>() is { IsReadyForInput: true }, "the season pass dialog opens");
        return game.Find<SeasonPassEventDialog>()!;
    }

    private static SeasonPassEventStepPanel Panel(SeasonPassEventDialog dialog, int step) => dialog.StepPanels.Single(p => p.StepIndex == step);

    [Fact]
    public async Task A_won_level_fills_the_pass_and_a_bought_premium_pass_grants_its_prizes_once_also_after_a_restart()
    {
        ScheduleOnTheServer(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(1);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(PassId) is { CurrentState: BaseEventOrganizer.EventState.Running }, "the pass starts on the menu");

        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        MenuVisit.Settle(game, visit: 2);
        game.StepUntil(() => Pass().Record.LastCompletedStepIndex == 0, "the won level completes the first step");
        Assert.Equal([1, 0], Pass().Record.EventGoalProgress.Select(static s => s.StepGoal));
        var icon = Assert.IsType<SeasonPassRadialEventIcon>(Pass().Icon);
        game.StepUntil(() => icon.RadialProgressTracker!.IsDone && icon.RadialProgressTracker.CurrentStepIndex == 1
            && Pass().CurrentState == BaseEventOrganizer.EventState.Running && !Pass().HasProgressToUpdate, "the icon's ring fills the first step and the update ends");
        game.Step(2);
        Assert.Equal("1", icon.NotifierInfos.Single(static n => n.NotifierParentObject!.ActiveSelf).NotifierText!.Text);

        var dialog = OpenThePass(game);
        Assert.False(Pass().Record.ShowStartingDialog);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        Assert.True(Panel(dialog, 0).Free.ClaimButton!.GameObject.ActiveInHierarchy);
        Assert.False(Panel(dialog, 0).Vip.ClaimButton!.GameObject.ActiveInHierarchy);
        Assert.False(Panel(dialog, 1).Free.ClaimButton!.GameObject.ActiveInHierarchy);
        game.Tap(Panel(dialog, 0).Free.ClaimButton!);
        game.StepUntil(() => ProgressionHandler.Existing.GetNumCoins() == coins + 10, "the free prize is granted");

        game.Tap(dialog.ActivateButton!);
        game.StepUntil(() => game.Find<PremiumPassUnlockDialog>() is { IsReadyForInput: true }, "the premium pass offer opens");
        var offer = game.Find<PremiumPassUnlockDialog>()!;
        Assert.Equal("Buy for $9.99", offer.BuyButtonText!.Text);
        game.Tap(offer.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the store's confirm sheet shows");
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        game.StepUntil(() => offer.DialogState == PremiumPassUnlockDialog.State.POST_PURCHASE && Pass().Record.IsVipActive, "the bought pass unlocks the premium track");
        game.Tap(offer.TapToContinueButton!);
        game.StepUntil(() => Panel(dialog, 0).Vip.ClaimButton!.GameObject.ActiveInHierarchy, "the premium prize of the first step is ready");
        Assert.False(dialog.ActivateButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(ProgressionHandler.Existing.MaxLives + 3, ProgressionHandler.Existing.GetMaxLives());

        Assert.Equal(1, SeasonPassRadialEventIcon.ReadyCount(Pass()));
        game.Tap(Panel(dialog, 0).Vip.ClaimButton!);
        game.StepUntil(() => ProgressionHandler.Existing.GetNumCoins() == coins + 310, "the premium prize is granted");
        Assert.Equal(0, SeasonPassRadialEventIcon.ReadyCount(Pass()));
        Assert.False(Panel(dialog, 0).Vip.ClaimButton!.GameObject.ActiveInHierarchy);
        game.Tap(dialog.CloseButton!);
        game.StepUntil(() => game.Find<SeasonPassEventDialog>() is null, "the pass dialog closes");
        Assert.Empty(StorePurchases.Instance!.Store.UnfinishedReceipts());
        Assert.Equal(1, MenuVisit.Count(game.Log, "Delivered seasonpass"));
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("events", PassId) && r.Value.Contains("\"IsVipActive\":true")),
            "the pass's record reaches the server", TimeSpan.FromSeconds(30));
        IngestedEventRows.Await(game, static r => r.IsAction("seasonMilestoneComplete", PassId, "1", "free"), "the won step reaches the events table");
        IngestedEventRows.Await(game, static r => r.IsAction("seasonPassOpen", PassId, "free"), "the pass dialog's opening reaches the events table");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(PassId) is { CurrentState: BaseEventOrganizer.EventState.Running }, "the pass runs again");
        Assert.True(Pass().Record.IsVipActive);
        Assert.Equal(coins + 310, ProgressionHandler.Existing!.GetNumCoins());
        dialog = OpenThePass(game);
        Assert.False(Panel(dialog, 0).Vip.ClaimButton!.GameObject.ActiveInHierarchy);
        Assert.False(Panel(dialog, 0).Free.ClaimButton!.GameObject.ActiveInHierarchy);
        Assert.True(Panel(dialog, 0).Vip.ClaimedCheckmark!.ActiveInHierarchy);
        Assert.Equal(0, MenuVisit.Count(game.Log, "Delivered seasonpass"));
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
    }

    /// <summary>The shop's card sells the running pass's premium track through the pass's own offer, and leaves once it is bought.</summary>
    [Fact]
    public async Task The_shops_premium_pass_card_opens_the_pass_offer_and_a_purchase_there_unlocks_the_premium_track_and_takes_the_card_away()
    {
        ScheduleOnTheServer(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(PassId) is { CurrentState: BaseEventOrganizer.EventState.Running }, "the pass runs");
        var card = shop.GetComponentInChildren<ClassicPremiumPassShopItem>(includeInactive: true)!;
        Assert.True(card.IsProductActive && card.GameObject.ActiveSelf, "the card is for sale, active " + card.GameObject.ActiveSelf + ", in the carousel " + shop.Carousel!.Pages.Contains(card));
        Assert.Equal(("Test Pass", "$9.99"), (card.SeasonPassTitleText!.Text, card.PriceText!.Text));
        shop.Carousel!.StartingProductID = card.ProductID;
        shop.Carousel.ResetCarousel();
        game.Step(30);

        game.Tap(card.BuyButton!);
        game.StepUntil(() => card.Offer is { IsReadyForInput: true }, "the card opens the pass's premium offer");
        var offer = card.Offer!;
        game.Tap(offer.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the store's confirm sheet shows");
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        game.StepUntil(() => offer.DialogState == PremiumPassUnlockDialog.State.POST_PURCHASE && Pass().Record.IsVipActive, "the purchase unlocks the premium track");
        game.Tap(offer.TapToContinueButton!);
        game.StepUntil(() => !offer.IsAlive() && !card.GameObject.ActiveSelf, "the offer closes and the card leaves the carousel");
        Assert.False(Pass().DialogIsOpen);
        Assert.Equal(1, MenuVisit.Count(game.Log, "Delivered seasonpass"));
    }
}
