/*
 * Plan queues the whole tour on Script as steps with a wait in front of each, and Pointer makes
 * the taps and swipes. The steps look up the shop, the box and the dialogs when they run, because
 * the shop is opened by the first step and the dialogs by later taps. Log lines and screenshots
 * are the tour's results. The order matters: a step relies on the dialog that an earlier tap
 * opened or closed, and the last step sets IsDone.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Events2;
using Gacha;
using Gacha.RewardDialog;

namespace App.Driver;

/// <summary>For window tests (--gacha-tour PREFIX): with 2000 coins, swipes the shop's carousel to the couture box
/// (PREFIX_shop.png), opens its what's-inside odds (PREFIX_whats_inside.png), buys it and walks the opening: the closed box with
/// its prize count (PREFIX_closed.png), the box mid-opening (PREFIX_opening.png), the prizes (PREFIX_prizes.png) and the summary
/// (PREFIX_summary.png); then claims the free box and walks its skeletal dialog: closed (PREFIX_free_closed.png), its prize
/// (PREFIX_free_prize.png) and its summary (PREFIX_free_summary.png).</summary>
public sealed class GachaTour(string screenshotPrefix) : MenuTour
{
    /// <summary>
    /// Starting balance; the paid amount is worked out from the same number, so both uses must
    /// share it.
    /// </summary>
    private const int Coins = 2000;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.5, () =>
        {
            TakeOverMenu();
            // A fixed balance has to be in place before the purchase, or the paid sum logged later
            // means nothing. The stat is written directly, so the menu's coin text is refreshed by
            // hand.
            ProgressionHandler.Existing!.SetInt(StatDescriptions.NUM_COINS, Coins);
            MainMenuMetaController.Instance?.UpdateCoinsText();
            HudPlusButtons.OpenShop();
        });
        // Six is the upper limit of swipes, not the distance: once the carousel rests on the box,
        // the remaining steps do nothing. A box further away than that needs a higher count here
        // and in the second loop.
        for (var swipe = 0; swipe < 6; swipe++)
            Script.Then(1.0, SwipeTowardsTheBox);
        Script.Then(0.8, () =>
        {
            Log.Info("[GachaTour] shop carousel on " + Carousel().Pages[Carousel().CurrentPage].ProductID);
            window.RequestScreenshot(screenshotPrefix + "_shop.png");
        });
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(Box().WhatsInsideButton!)));
        Script.Then(1.0, () =>
        {
            var inside = Inside();
            Log.Info("[GachaTour] what's inside: " + string.Join(", ", inside.Elements.Select(e => e.ItemNameText!.Text + " " + e.OddsText!.Text)));
            window.RequestScreenshot(screenshotPrefix + "_whats_inside.png");
        });
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(Inside().CloseButton!)));
        Script.Then(1.0, () =>
        {
            // Logs true when no what's-inside dialog is showing any more, then taps buy on the box
            // behind it.
            Log.Info("[GachaTour] what's inside closed " + !TourScenes.All<SeasonChestGachaWhatsInsideDialog>().Any(static d => d.IsDialogShowing));
            Pointer.Tap(PointerScript.Centre(Box().BuyButton!));
        });
        Script.Then(1.6, () =>
        {
            // Coins won from the box are already in the balance, so they are added back to get the
            // price. For example, a 500-coin box that rolls 100 coins leaves 1600, and 2000 + 100
            // - 1600 gives 500. Without coin prizes the sum is 0.
            var coinPrizes = Box().LastOpened!.RolledRewards.OfType<CoinsReward>().Sum(static c => c.Quantity);
            Log.Info("[GachaTour] box bought; paid " + (Coins + coinPrizes - ProgressionHandler.Existing!.GetNumCoins()) + ", state " + State());
            window.RequestScreenshot(screenshotPrefix + "_closed.png");
        });
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Named(Dialog(), "Backdrop"))));
        // Taken between the tap on the backdrop and the prizes, to catch the box while it opens;
        // changing this wait shifts the later steps as well.
        Script.Then(1.1, () => window.RequestScreenshot(screenshotPrefix + "_opening.png"));
        Script.Then(3.2, () =>
        {
            Log.Info("[GachaTour] prizes shown: " + string.Join(", ", Dialog().Rewards.Select(static r => r.GetName())) + ", state " + State());
            window.RequestScreenshot(screenshotPrefix + "_prizes.png");
        });
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(Named(Dialog(), "ContinueButton"))));
        Script.Then(1.5, () =>
        {
            Log.Info("[GachaTour] summary state " + State());
            window.RequestScreenshot(screenshotPrefix + "_summary.png");
        });
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(Named(Dialog(), "DoneButton"))));
        Script.Then(1.0, () =>
        {
            // Asks with Any because Dialog() and State() throw once no opening is showing.
            Log.Info("[GachaTour] dialog closed " + (!TourScenes.All<GachaRewardDialog>().Any(static d => d.IsDialogShowing)));
        });
        // The carousel is brought back to the box in case it has moved; if it still rests there,
        // these steps change nothing.
        for (var swipe = 0; swipe < 6; swipe++)
            Script.Then(1.0, SwipeTowardsTheBox);
        Script.Then(0.8, () => Pointer.Tap(PointerScript.Centre(Box().GameObject.GetComponentInChildren<FreeStoreGachaUI>()!.ClaimButton!)));
        Script.Then(1.6, () =>
        {
            // The skeletal dialog is not asked for a state; its active buttons tell the stage
            // instead: the open button for the closed box, the dismiss button for the summary.
            Log.Info("[GachaTour] free box: " + FreeBox().openRewardButton!.GameObject.ActiveSelf);
            window.RequestScreenshot(screenshotPrefix + "_free_closed.png");
        });
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(FreeBox().openRewardButton!)));
        Script.Then(3.6, () => window.RequestScreenshot(screenshotPrefix + "_free_prize.png"));
        Script.Then(5.6, () =>
        {
            Log.Info("[GachaTour] free box summary: " + FreeBox().dismissButton!.GameObject.ActiveSelf);
            window.RequestScreenshot(screenshotPrefix + "_free_summary.png");
        });
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(FreeBox().dismissButton!)));
        Script.Then(1.0, () =>
        {
            Log.Info("[GachaTour] free box closed " + (!TourScenes.All<GachaRewardDialog_Spine>().Any(static d => d.IsDialogShowing)));
            IsDone = true;
        });
    }

    /// <summary>
    /// Drags 300 units from right to left across the carousel's centre, or does nothing when the
    /// current page is already the box.
    /// </summary>
    private void SwipeTowardsTheBox()
    {
        if (Carousel().Pages[Carousel().CurrentPage] is GachaShopItem)
            return;
        var centre = PointerScript.Centre(Carousel());
        Pointer.Swipe(centre + new System.Numerics.Vector2(150, 0), centre - new System.Numerics.Vector2(150, 0));
    }

    private static CarouselScrollRect Carousel() => ShopPageController.Instance!.Carousel!;

    private static GachaShopItem Box() => ShopPageController.Instance!.GachaBox!;

    /// <summary>
    /// Skips objects named as templates, and throws when no opening is showing, so a tap that
    /// failed to open one stops here.
    /// </summary>
    private static GachaRewardDialog Dialog() =>
        TourScenes.All<GachaRewardDialog>().First(d => d.IsDialogShowing && !d.GameObject.Name.EndsWith("Template", StringComparison.Ordinal));

    private static GachaRewardDialog_Spine FreeBox() =>
        TourScenes.All<GachaRewardDialog_Spine>().First(d => d.IsDialogShowing && !d.GameObject.Name.EndsWith("Template", StringComparison.Ordinal));

    private static SeasonChestGachaWhatsInsideDialog Inside() => TourScenes.All<SeasonChestGachaWhatsInsideDialog>().First(static d => d.IsDialogShowing);

    /// <summary>
    /// Gives the type name of the current state, or "none" without a state machine or state; a
    /// dialog must still be showing.
    /// </summary>
    private static string State() => Dialog().StateMachine?.CurrentState?.GetType().Name ?? "none";

    /// <summary>
    /// Single makes a missing or a duplicated name throw instead of tapping a wrong button.
    /// </summary>
    private static Button Named(Component root, string name) => root.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);
}
