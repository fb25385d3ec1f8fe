/*
 * Plays through a chain of event dialogs on the menu, shooting and logging each one, then reopens
 * the ad event from its icon. Plan only queues steps; BeforeFrame in the base class runs them
 * later, so dialogs are looked up inside the lambdas, when they exist. A step that sets WaitFor
 * holds back the step after it, which is how a tap is tied to the dialog it should bring up. The
 * order matters, since closing or finishing one dialog is what the wait for the next one follows.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;

namespace App.Driver;

/// <summary>For window tests (--offers-tour PREFIX), with a sale, the initial offer, a treasure ladder, a watch-ads and a refer-a-friend event
/// scheduled in the data folder's server configuration, as their dialogs pop up on the menu: the sale (PREFIX_sale.png), its
/// purchase sheet (PREFIX_sale_sheet.png), the initial offer (PREFIX_initial.png), the treasure ladder (PREFIX_treasure.png), a
/// claim's pops (PREFIX_treasure_claim.png) and the next step (PREFIX_treasure_next.png), the watch-ads dialog
/// (PREFIX_watch_ads.png), its ad (PREFIX_watch_ads_ad.png), the dialog with a finished step (PREFIX_watch_ads_ready.png), and the
/// refer-a-friend dialog before (PREFIX_refer.png) and after the player invited a friend (PREFIX_refer_invited.png).</summary>
public sealed class OffersTour(string screenshotPrefix) : MenuTour
{
    private const int EventsPage = 3;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(0.5, static () => { });
        // Set during planning and not inside a step, so it already holds the empty first step:
        // BeforeFrame tests WaitFor before it advances the script. Either the gift or a sale
        // dialog ends the wait.
        WaitFor = static () => TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsDialogShowing: true } || Showing<IAPSaleEventDialog>() is not null;
        Script.Then(0.5, () =>
        {
            // Closes the gift if it is up and installs the scripted pointer, without which the
            // later taps would not reach the menu. From here BeforeFrame also closes a gift that
            // turns up late.
            TakeOverMenu();
            WaitFor = static () => Showing<IAPSaleEventDialog>() is { EventID: "style_sale", IsReadyForInput: true };
        });
        Shoot(window, 1.2, "_sale", () =>
        {
            var sale = Showing<IAPSaleEventDialog>()!;
            Log.Info("[OffersTour] sale prices: " + string.Join(", ", sale.SaleItems.Where(static p => p.Root!.ActiveSelf).Select(static p => p.PriceText!.Text)) + "; " + sale.ValuePriceText!.Text);
            Tap(sale.SaleItems[1].PurchaseButton!);
            WaitFor = static () => Sheet() is { IsShowing: true };
        });
        Shoot(window, 0.8, "_sale_sheet", () => Tap(SheetButton("BuyButton")));
        // Both offers use the same dialog type, so the event ID tells the second from the first.
        // The wait needs a step of its own because the buy tap before it sets none.
        Script.Then(0.2, () => WaitFor = static () => Showing<IAPSaleEventDialog>() is { EventID: "welcome_offer", IsReadyForInput: true });
        Shoot(window, 1.0, "_initial", () =>
        {
            Log.Info("[OffersTour] coins after the sale: " + ProgressionHandler.Existing!.GetNumCoins());
            Showing<IAPSaleEventDialog>()!.CloseDialog();
            WaitFor = static () => Showing<IAPTreasureEventDialog>() is { IsReadyForInput: true };
        });
        // Sets no wait after the tap, so that the next shot catches the claim while it is still
        // playing.
        Shoot(window, 1.0, "_treasure", () => Tap(Showing<IAPTreasureEventDialog>()!.ItemPanels[0].PurchaseButton!));
        // Holds until the first panel has moved on to step index 1 and its button can be pressed.
        // A missing dialog or an empty panel list fails the pattern, so the wait goes on.
        Shoot(window, 0.35, "_treasure_claim", () =>
            WaitFor = static () => Showing<IAPTreasureEventDialog>()?.ItemPanels is [{ StepIndex: 1, PurchaseButton.Interactable: true }, ..]);
        Shoot(window, 0.5, "_treasure_next", () =>
        {
            Showing<IAPTreasureEventDialog>()!.CloseDialog();
            WaitFor = static () => Showing<WatchAdsEventDialog>() is { IsReadyForInput: true, IsFilling: false };
        });
        Shoot(window, 0.8, "_watch_ads", () =>
        {
            Tap(Showing<WatchAdsEventDialog>()!.WatchAdButton!);
            WaitFor = static () => Ad() is { IsShowing: true };
        });
        Shoot(window, 1.0, "_watch_ads_ad", () =>
        {
            Log.Info("[OffersTour] watch button while the ad plays: " + Showing<WatchAdsEventDialog>()?.WatchAdButton?.Interactable);
            WaitFor = static () => Ad() is { Remaining: <= 0 };
        });
        Script.Then(0.2, () =>
        {
            Tap(Ad()!.CloseButton!);
            WaitFor = static () => Showing<ReferAFriendDialog>() is { IsReadyForInput: true };
        });
        Shoot(window, 0.8, "_refer", () =>
        {
            var refer = Showing<ReferAFriendDialog>()!;
            Log.Info("[OffersTour] refer dialog explains: " + refer.InfoText!.Text + " / " + refer.HowItWorksText!.Text.Replace('\n', ' '));
            Tap(refer.InvitedButton!);
        });
        Shoot(window, 0.5, "_refer_invited", () =>
        {
            Log.Info("[OffersTour] refer dialog says: " + Showing<ReferAFriendDialog>()!.InfoText!.Text);
            Showing<ReferAFriendDialog>()!.CloseDialog();
            // The event icon is tapped next, so it must exist, its progress must be up to date and
            // no event dialog may still be showing.
            WaitFor = static () => EventManager.Instance?.GetEventOrganizer("video_treats") is { HasProgressToUpdate: false, Icon: not null } && Showing<BaseEventDialog>() is null;
        });
        Script.Then(0.5, () =>
        {
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false);
            Tap(((BaseEventIcon)EventManager.Instance!.GetEventOrganizer("video_treats")!.Icon!).IconButton!);
            WaitFor = static () => Showing<WatchAdsEventDialog>() is { IsReadyForInput: true, IsFilling: false };
        });
        Shoot(window, 0.5, "_watch_ads_ready", () =>
        {
            Log.Info("[OffersTour] collect shown: " + Showing<WatchAdsEventDialog>()!.AcceptRewardsButton!.GameObject.ActiveSelf);
            IsDone = true;
        });
    }

    /// <summary>
    /// Queues two steps: the screenshot request, then the action 0.1 later, so that the action does
    /// not change the screen in the step that asks for the picture. A WaitFor set by the action
    /// holds whatever is queued next.
    /// </summary>
    private void Shoot(RaylibWindow window, double after, string name, Action then)
    {
        Script.Then(after, () => window.RequestScreenshot(screenshotPrefix + name + ".png"));
        Script.Then(0.1, then);
    }

    private void Tap(Button button) => Pointer.Tap(PointerScript.Centre(button));

    /// <summary>
    /// Gives null when the dialog exists but is not showing, so waits can test for both cases at
    /// once.
    /// </summary>
    private static T? Showing<T>() where T : BasePopupDialogController => TourScenes.All<T>().FirstOrDefault(static d => d.IsDialogShowing);

    private static StoreConfirmSheet? Sheet() => Engine.Core.Runtime.Current.Singletons.Get<StoreConfirmSheet>();

    private static PlaceholderAdScreen? Ad() => Engine.Core.Runtime.Current.Singletons.Get<PlaceholderAdScreen>();

    /// <summary>
    /// Single throws unless exactly one button under the sheet has this name, and the sheet must
    /// already exist.
    /// </summary>
    private static Button SheetButton(string name) => Sheet()!.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);
}
