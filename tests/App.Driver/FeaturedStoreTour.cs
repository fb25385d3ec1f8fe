/*
 * Takes a player from the menu through a purchase in the featured store, with screenshots and log
 * entries for a window test. Steps that depend on the game's own pace set WaitFor, and the later
 * ones use Button and Store without null checks, relying on those waits. Both waits go through
 * ClaimTheGiftUntil, so a gift dialog doesn't hold up the tour.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2.LimitedTimeStore;

namespace App.Driver;

/// <summary>For window tests (--featured-store-tour PREFIX), with a featured store scheduled in the data folder's server
/// configuration: a player with 3 won levels and 1,000 coins sees its button (PREFIX_menu.png), opens the store
/// (PREFIX_store.png) and buys the first piece it sells (PREFIX_bought.png).</summary>
public sealed class FeaturedStoreTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            BecomePlayer(3, 1000);
            WaitFor = () => ClaimTheGiftUntil(static () => Button() is not null);
        });
        Script.Then(1.0, () =>
        {
            Log.Info("[FeaturedStoreTour] button: hurry " + Button()!.HurryMark!.ActiveSelf + ", highlighted " + Button()!.Highlight!.ActiveSelf);
            window.RequestScreenshot(screenshotPrefix + "_menu.png");
        });
        Script.Then(0.2, () => WaitFor = () => ClaimTheGiftUntil(() =>
        {
            if (Store() is { IsReadyForInput: true })
                return true;
            // Taps only while there is no store and the pointer is idle. This repeats a tap that
            // had no effect, but never taps again once a store exists and is merely not ready for
            // input.
            if (Store() is null && Pointer.IsIdle)
                Pointer.Tap(PointerScript.Centre(Button()!.OnClickButton!));
            return false;
        }));
        Script.Then(0.8, () =>
        {
            Log.Info("[FeaturedStoreTour] store: " + Store()!._titleText!.Text + " (" + Store()!.CollectionName!.Text + "), " + Store()!.TimerCaption!.Text + ", "
                + string.Join(", ", Store()!.Rows.Select(static r => r.Item!.GetDisplayName() + " " + r.Price)));
            window.RequestScreenshot(screenshotPrefix + "_store.png");
        });
        // Picks the first row whose purchase button is active, which passes over rows that offer
        // none; it throws if no row has one.
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Store()!.Rows.First(static r => r.Purchase!.GameObject.ActiveSelf).Purchase!.Button!)));
        Script.Then(1.0, () =>
        {
            Log.Info("[FeaturedStoreTour] bought, owned rows " + Store()!.Rows.Count(static r => r.OwnedText!.GameObject.ActiveSelf) + "; done");
            window.RequestScreenshot(screenshotPrefix + "_bought.png");
            IsDone = true;
        });
    }

    private static FeaturedStoreCTA? Button() => TourScenes.FindAny<FeaturedStoreCTA>();

    private static FeaturedStoreDialog? Store() => TourScenes.FindAny<FeaturedStoreDialog>();
}
