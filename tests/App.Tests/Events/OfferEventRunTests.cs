/*
 * Runs remotely configured two-step offers in a headless game, from their pop-up on the menu to
 * purchase, free claim, restart and completion, and checks how their chests open and close. Each
 * test writes its definition before the game starts, settles the menu and claims the gift, then
 * waits for the dialog. The sale test compares balances with those read before the purchase, so
 * its steps depend on their order. After the restart it reaches the dialog through the sale's
 * icon, using the helpers at the end of the class.
 */
using App.Tests.EndToEnd;
using App.Tests.Store;
using App.Tests.Support;

namespace App.Tests.Events;

public sealed class OfferEventRunTests() : DataFolderTest("cc-offer-events")
{
    /// <summary>
    /// Index handed to GoToPageImmediate to reach the page with the event icons.
    /// </summary>
    private const int EventsPage = 3;

    /// <summary>
    /// Step 0 is free and step 1 is paid, and the tests address the panels by the same indexes. The
    /// balances checked later show what the reward numbers pay: EventReward 1 adds coins and
    /// EventReward 4 adds to boost 1, so the paid step gives 1000 coins and 2 rockets.
    /// </summary>
    private static string Sale() => $$"""
        { "_eventID": "test_sale", "_eventDataType": "IAPSaleEventDataScriptableObject", "_eventTitleText": "Flash Sale", "_iapID": "ClassicSale",
          {{RemoteEventConfig.RunningWindow()}}, "_eventIconKey": "OfferIcon", "_eventDialogKey": "IAPSaleEventDialog", "_numStepsForCompletion": 2,
          "_eventSteps": [
            { "ProductID": "FREE", "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 250 } ] },
            { "ProductID": "sale_offer_small", "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 1000 }, { "EventReward": 4, "RewardQuantity": 2 } ] } ] }
        """;

    /// <summary>A sale scheduled on the server pops up on the menu; its paid step is bought through the store's sheet and pays its
    /// goods once, also after a restart; its free step is claimed once; both taken complete the sale.</summary>
    [Fact]
    public async Task A_scheduled_sale_pops_up_its_bought_step_pays_once_and_its_free_step_completes_it()
    {
        RemoteEventConfig.Write(data, ("ClassicEvent_TestSale", Sale()));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var dialog = OpenedSale(game);
        Assert.Equal(("Free", "$1.99", "Worth $2.32"), (dialog.SaleItems[0].PriceText!.Text, dialog.SaleItems[1].PriceText!.Text, dialog.ValuePriceText!.Text));
        // The dialog has a third panel even for two steps, so it must be hidden rather than
        // absent.
        Assert.False(dialog.SaleItems[2].Root!.ActiveSelf, "a two-step sale shows two panels");
        var progression = ProgressionHandler.Existing!;
        // Taken before any step is claimed, these are the base for every balance check below,
        // including those after the restart.
        var (coins, rockets) = (progression.GetNumCoins(), progression.GetBoostCount(1));

        game.Tap(dialog.SaleItems[1].PurchaseButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the store's sheet asks to confirm");
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        var organizer = (IAPSaleEventOrganizer)EventManager.Instance!.GetEventOrganizer("test_sale")!;
        // Completion of the step is not enough: the organizer must be back in Running and no
        // reward still animating before the balances are compared. The negated pattern also holds
        // when there is no animation manager.
        game.StepUntil(() => organizer.IsStepCompleted(1) && organizer.CurrentState == BaseEventOrganizer.EventState.Running
            && IAPPurchaseRewardAnimationManager.Instance is not { IsAnimatingReward: true }, "the bought step's rewards fly in");

        Assert.False(dialog.IsAlive(), "the sale closes after the purchase");
        Assert.Equal((coins + 1000, rockets + 2), (progression.GetNumCoins(), progression.GetBoostCount(1)));
        // Buying the paid step out of order must leave the free one open, otherwise the sale would
        // already be complete.
        Assert.False(organizer.IsStepCompleted(0));
        Assert.False(organizer.IsCompleted);

        await game.RestartAsync();
        // The visit count starts again at 1 because it belongs to the new run.
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.Equal((coins + 1000, rockets + 2), (ProgressionHandler.Existing!.GetNumCoins(), ProgressionHandler.Existing.GetBoostCount(1)));
        // The organizer and the progression are looked up again, since the earlier references
        // belong to the run before the restart.
        organizer = (IAPSaleEventOrganizer)EventManager.Instance!.GetEventOrganizer("test_sale")!;
        Assert.True(organizer.IsStepCompleted(1), "the bought step stays taken");
        dialog = OpenFromItsIcon(game, organizer);
        Assert.Equal(IAPSaleEventItemPanel.TakenText, dialog.SaleItems[1].PriceText!.Text);
        Assert.False(dialog.SaleItems[1].PurchaseButton!.Interactable, "a bought step is not sold twice");

        game.Tap(dialog.SaleItems[0].PurchaseButton!);
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Completed, "the free claim takes the second step and completes the sale");
        // 1000 coins from the bought step and 250 from the free one make 1250, so a second payment
        // of either would show here.
        Assert.Equal(coins + 1250, ProgressionHandler.Existing.GetNumCoins());
        Assert.Null(organizer.Icon);
        // Searches for lines that begin with ERROR, and lists them in the failure message.
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
        // The free step's row is awaited first, so the table is known to have received the sale's
        // view before the absence of the paid step's row is checked.
        IngestedEventRows.Await(game, static r => r.IsAction("viewPromo", "test_sale", "FREE", ""), "the sale's first step seen reaches the events table");
        Assert.DoesNotContain(IngestedEventRows.Read(game.DataFolder), static r => r.IsAction("viewPromo", "test_sale", "sale_offer_small"));
    }

    /// <summary>
    /// Both steps carry one reward marked IsInChest and one that is not, which gives the dialog
    /// exactly two chests. The data type, dialog key and product family vary so that one definition
    /// serves both kinds of offer.
    /// </summary>
    private static string ChestOffer(string dataType, string dialogKey, string iapID) => $$"""
        { "_eventID": "chest_offer", "_eventDataType": "{{dataType}}", "_eventTitleText": "Chest Offer", "_iapID": "{{iapID}}",
          {{RemoteEventConfig.RunningWindow()}}, "_eventIconKey": "OfferIcon", "_eventDialogKey": "{{dialogKey}}", "_numStepsForCompletion": 2,
          "_eventSteps": [
            { "ProductID": "FREE", "_chestType": 4, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 250, "IsInChest": true }, { "EventReward": 4, "RewardQuantity": 1 } ] },
            { "ProductID": "sale_offer_small", "_chestType": 3, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 1000, "IsInChest": true }, { "EventReward": 4, "RewardQuantity": 2 } ] } ] }
        """;

    /// <summary>
    /// The type names come from nameof, so renaming a data class carries over into the
    /// configuration under test.
    /// </summary>
    public static TheoryData<string, string, string> ChestOffers => new()
    {
        { nameof(IAPSaleEventDataScriptableObject), OfferDialogTemplates.SaleDialogKey, "ClassicSale" },
        { nameof(IAPTreasureEventDataScriptableObject), OfferDialogTemplates.TreasureDialogKey, "ClassicTreasure" },
    };

    /// <summary>Of an offer's chests, one lists its contents at a time: opening the second closes the first, and a second tap on the
    /// open one closes it.</summary>
    [Theory]
    [MemberData(nameof(ChestOffers))]
    public async Task An_offer_s_chests_show_their_contents_one_at_a_time(string dataType, string dialogKey, string iapID)
    {
        RemoteEventConfig.Write(data, ("ClassicEvent_ChestOffer", ChestOffer(dataType, dialogKey, iapID)));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        BaseEventDialog? dialog = null;
        // Searching for the base dialog type lets the same wait serve the sale and the treasure.
        // The lambda stores what it finds, so the dialog used below is the very one that met the
        // condition.
        game.StepUntil(() => (dialog = game.Find<BaseEventDialog>()) is { EventID: "chest_offer", IsReadyForInput: true }, "the offer's dialog opens");
        var chests = dialog!.GameObject.GetComponentsInChildren<ChestEventRewardIcon>().ToList();
        // A local function rather than a stored array, because the state has to be read afresh
        // after each tap.
        bool[] Showing() => [.. chests.Select(static chest => chest.Description!.GameObject.ActiveSelf)];
        Assert.Equal([false, false], Showing());

        game.Tap(chests[0].ShowContentsButton!);
        Assert.Equal([true, false], Showing());
        game.Tap(chests[1].ShowContentsButton!);
        Assert.Equal([false, true], Showing());
        game.Tap(chests[1].ShowContentsButton!);
        Assert.Equal([false, false], Showing());
    }

    /// <summary>The player turns to the Events page and taps the sale's icon.</summary>
    private static IAPSaleEventDialog OpenFromItsIcon(HeadlessGame game, BaseEventOrganizer organizer)
    {
        // The icon may be missing or still showing progress just after a menu load, and the cast
        // below needs it to be a BaseEventIcon.
        game.StepUntil(() => organizer.Icon is BaseEventIcon && !organizer.HasProgressToUpdate, "the sale's icon is on the menu, done updating");
        MainMenuInputController.Instance!.GoToPageImmediate(EventsPage);
        // Gives the page change a few frames to take effect before the icon is tapped.
        game.Step(10);
        game.Tap(((BaseEventIcon)organizer.Icon!).IconButton!);
        return OpenedSale(game);
    }

    private static IAPSaleEventDialog OpenedSale(HeadlessGame game)
    {
        // The dialog is looked up again after the wait, which is sound because no frame runs
        // between the two lookups.
        game.StepUntil(() => game.Find<IAPSaleEventDialog>() is { IsReadyForInput: true }, "the sale's dialog opens");
        return game.Find<IAPSaleEventDialog>()!;
    }
}
