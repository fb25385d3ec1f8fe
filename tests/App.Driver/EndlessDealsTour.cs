using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Events2;
using Match3;

namespace App.Driver;

/// <summary>For window tests (--endless-deals-tour PREFIX), with the endless deals and the afternoon video-ad gift scheduled in the
/// data folder's server configuration, for a player five levels in: after the deals' start-up popup is closed, both buttons on the home page (PREFIX_buttons.png), the deals
/// dialog with its ladder (PREFIX_dialog.png), the free deal's rewards (PREFIX_claim.png), the ladder moved on to the ad deal
/// (PREFIX_next.png), the store's sheet for the paid deal (PREFIX_sheet.png), the ladder after it (PREFIX_after_buy.png), then the
/// video-ad offer (PREFIX_video_offer.png) and its gift after the ad (PREFIX_video_paid.png).</summary>
public sealed class EndlessDealsTour(string screenshotPrefix) : MenuTour
{
    private int _startCoins;
    private int _startRockets;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
            ProgressionHandler.Existing.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 5);
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
            _startCoins = ProgressionHandler.Existing.GetNumCoins();
            _startRockets = ProgressionHandler.Existing.GetBoostCount(1);
            WaitFor = () => EndlessMunchiesCTA.Instance is not null;
        });
        // The menu visit queues the deals' start-up popup only if it reaches its popups after the player got the deals' level, so
        // the tour queues it as well (a second queueing is dropped) and waits for it, instead of racing it to the button.
        Script.Then(0, () =>
        {
            EndlessMunchiesEventViewManager.Instance!.QueueMainMenuPopup();
            WaitFor = () => Dialog() is { IsReadyForInput: true };
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(Dialog()!.CloseButton!));
            WaitFor = () => Dialog() is null && Gift()?.MainMenuButton is not null && !PopupManager.Instance!.IsPopupOpen;
        });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_buttons.png"));
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(EndlessMunchiesCTA.Instance!.OnClickButton!));
            WaitFor = () => Dialog() is { IsReadyForInput: true };
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_dialog.png");
            Log.Info("[EndlessDealsTour] deals: " + string.Join(", ", Dialog()!.ItemPanels.Select(static p => p.PriceText!.Text)));
        });
        Script.Then(0.2, () => TakeFrontDeal());
        Script.Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_claim.png");
            Collect();
        });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_next.png");
            Log.Info("[EndlessDealsTour] after the free deal: +" + CoinsWon() + " coins, next " + Dialog()!.ItemPanels[0].PriceText!.Text + (Dialog()!.ItemPanels[0].VideoAdImage!.GameObject.ActiveSelf ? " with video" : ""));
            Pointer.Tap(PointerScript.Centre(Dialog()!.ItemPanels[0].PurchaseButton!));
            WaitFor = () => !GameBot.AnswerAdScreens(Pointer) && TourScenes.FindAny<RewardsListDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.5, () => Collect());
        Script.Then(0.2, () =>
        {
            Log.Info("[EndlessDealsTour] after the ad deal: +" + (ProgressionHandler.Existing!.GetBoostCount(1) - _startRockets) + " rockets");
            Pointer.Tap(PointerScript.Centre(Dialog()!.ItemPanels[0].PurchaseButton!));
            WaitFor = () => Sheet() is { IsShowing: true };
        });
        Script.Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_sheet.png");
            Pointer.Tap(PointerScript.Centre(Sheet()!.GameObject.GetComponentsInChildren<Button>().Single(static b => b.GameObject.Name == "BuyButton")));
            WaitFor = () => TourScenes.FindAny<RewardsListDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.4, () => Collect());
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_after_buy.png");
            Log.Info("[EndlessDealsTour] after the paid deal: +" + CoinsWon() + " coins, deals left " + Dialog()!.ItemPanels.Count);
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(Dialog()!.CloseButton!));
            WaitFor = () => Gift()?.MainMenuButton is not null && !PopupManager.Instance!.IsPopupOpen;
        });
        Script.Then(0.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(Gift()!.MainMenuButton!.OnClickButton!));
            WaitFor = () => TourScenes.FindAny<VideoAdPopupDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_video_offer.png");
            Log.Info("[EndlessDealsTour] video offer: " + TourScenes.FindAny<VideoAdPopupDialog>()!.TitleText!.Text);
            _startCoins = ProgressionHandler.Existing!.GetNumCoins();
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<VideoAdPopupDialog>()!.AdButton!));
            WaitFor = () => !GameBot.AnswerAdScreens(Pointer) && TourScenes.FindAny<RewardsListDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_video_paid.png");
            Log.Info("[EndlessDealsTour] video gift: +" + CoinsWon() + " coins, button " + (Gift()!.MainMenuButton is null ? "gone" : "still there"));
            Log.Info("[EndlessDealsTour] done");
            IsDone = true;
        });
    }

    private void TakeFrontDeal()
    {
        Pointer.Tap(PointerScript.Centre(Dialog()!.ItemPanels[0].PurchaseButton!));
        WaitFor = () => TourScenes.FindAny<RewardsListDialog>() is { IsReadyForInput: true };
    }

    /// <summary>Collects the presented rewards and waits until the next deal can be taken.</summary>
    private void Collect()
    {
        Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<RewardsListDialog>()!.CollectButton!));
        WaitFor = () => TourScenes.FindAny<RewardsListDialog>() is null && Dialog() is { ItemPanels: [{ PurchaseButton.Interactable: true }, ..] } dialog
            && dialog.ItemPanels.All(static p => !p.IsClaiming);
    }

    private int CoinsWon() => ProgressionHandler.Existing!.GetNumCoins() - _startCoins;

    private static EndlessMunchiesDialog? Dialog() => TourScenes.FindAny<EndlessMunchiesDialog>();

    private static StoreConfirmSheet? Sheet() => Runtime.Current.Singletons.Get<StoreConfirmSheet>();

    private static VideoAdPopupEventViewManager? Gift() =>
        TourScenes.All<VideoAdPopupEventViewManager>().FirstOrDefault(static v => v.EventType == VideoAdPopupTypes.Afternoon);
}
