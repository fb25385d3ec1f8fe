/*
 * Takes a prepared player through a store purchase and then through a won level whose event points
 * are raised by an advertisement. Plan queues the steps, and conditions given to WaitFor keep them
 * in step with the popups, the win dialog, the ad and the flying points. Some of these conditions
 * also act, tapping a button when the pointer is idle, so they must be called repeatedly until
 * they give true. The small lookup methods at the end search afresh and give null when their
 * target is absent.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;
using Events2.LimitedTimeStore;
using Match3;
using GemEvent = Events2.CollectionEvent;

namespace App.Driver;

/// <summary>For window tests (--live-stores-tour PREFIX), with the limited-time store and the collection event with its ad
/// offer scheduled in the data folder's server configuration: the menu with the store's button (PREFIX_menu.png), the store
/// (PREFIX_store.png) and after a purchase (PREFIX_bought.png); then a won level's dialog counting the event points with the ad
/// offer and the win-streak bar (PREFIX_level_complete.png), the ad (PREFIX_ad.png), the flying points counting in the ad's bonus
/// (PREFIX_ad_bonus.png) and the menu after the bonus (PREFIX_after_ad.png).</summary>
public sealed class LiveStoresTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            // Sets up 4 won levels and 1000 coins, which the purchase later draws on.
            BecomePlayer(4, 1000);
            ProgressionHandler.Existing!.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 2);
            // The streak was written straight to the stored value, so the cached streaks are
            // dropped afterwards to make the next read see 2.
            ProgressionHandler.Existing.ResetCachedWinStreaks();
            WaitFor = ClaimTheGiftUntilThePopupOpens;
        });
        Script.Then(0.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<CollectionEventPopupDialog>()!.CloseButton!));
            // The popup must be gone and the store's button present, since the next steps
            // photograph that button and tap it.
            WaitFor = () => TourScenes.FindAny<CollectionEventPopupDialog>() is null && View()?.MainMenuButton is not null;
        });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_menu.png"));
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(View()!.MainMenuButton!.OnClickButton!));
            WaitFor = () => Store() is { IsReadyForInput: true };
        });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_store.png");
            Log.Info("[LiveStoresTour] on sale: " + string.Join(", ", Store()!.Rows.Select(static r => r.Item!.GetDisplayName() + " " + r.Price)));
        });
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Store()!.Rows[0].Purchase!.Button!)));
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_bought.png");
            // Finds the bought row by its visible owned text rather than by index. First throws
            // when no row shows it, so a purchase that did not go through stops the tour here.
            Log.Info("[LiveStoresTour] bought, price now " + Store()!.Rows.First(static r => r.OwnedText!.GameObject.ActiveSelf).Price);
        });
        Script.Then(0.2, () => Store()!.DestroyDialog(true));
        Script.Then(1.0, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<MainMenuScene>()!.PlayButton!));
            // The win dialog must be up before its label is compared. The label counts up, so the
            // wait ends only when its text equals the final points: with 37 points, a label at
            // "12" keeps waiting. Without a current event the comparison is with "-1". The type
            // test also backs the casts in the next two steps.
            WaitFor = () => PlayToTheWinDialog() && LevelCompleteDialog.Instance is QVDLevelCompleteDialog { progressLabel: { } label }
                && label.Text == (GemEvent.Current?.LastGameRawProgress ?? -1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
        Script.Then(0.3, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_level_complete.png");
            Log.Info("[LiveStoresTour] level points " + GemEvent.Current!.LastGameRawProgress + ", offer " + ((QVDLevelCompleteDialog)LevelCompleteDialog.Instance!).multiplierString);
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(((QVDLevelCompleteDialog)LevelCompleteDialog.Instance!)._adButton!));
            WaitFor = () => Runtime.Current.Singletons.Get<PlaceholderAdScreen>() is { IsShowing: true };
        });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_ad.png");
            // The call answers ad screens through the pointer and is repeated while it returns
            // true, so the wait ends once there is none left to answer.
            WaitFor = () => !GameBot.AnswerAdScreens(Pointer);
        });
        // A missing flying system, like a bonus of zero, fails the pattern, so the screenshot step
        // follows only after the bonus has begun to show.
        Script.Then(0.2, () => WaitFor = static () => Fly() is { ShowingAdBonus: > 0 });
        Script.Then(0.7, () => window.RequestScreenshot(screenshotPrefix + "_ad_bonus.png"));
        Script.Then(0.2, () => WaitFor = CollectUntilTheMenuSettles);
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_after_ad.png");
            Log.Info("[LiveStoresTour] collected " + GemEvent.Current!.Data!.TotalCollected + "; done");
            IsDone = true;
        });
    }


    /// <summary>
    /// Used as a wait condition that also works the menu: it taps Collect on a rewards list and
    /// gives true only when nothing is left to collect.
    /// </summary>
    private bool CollectUntilTheMenuSettles()
    {
        if (TourScenes.FindAny<RewardsListDialog>() is { IsReadyForInput: true, CollectButton: { } collect })
        {
            // An earlier tap may still be under way at this check, so a new one is made only when
            // the pointer is idle.
            if (Pointer.IsIdle)
                Pointer.Tap(PointerScript.Centre(collect));
            // The dialog is still open whether or not a tap was made, so the wait goes on.
            return false;
        }
        // A rewards list that is open but not ready skips the branch above, so its absence is
        // tested here as well. A missing animation object counts as not done.
        return Events2.CollectionEventAnimation.CollectionEventAnimation.Instance?.IsDone() == true && TourScenes.FindAny<RewardsListDialog>() is null && TourScenes.MenuSettled;
    }

    /// <summary>
    /// Null until the animation exists and its fly state has created the collection system.
    /// </summary>
    private static FullScreenCollectionEventFlyingItemSystem? Fly() =>
        Events2.CollectionEventAnimation.CollectionEventAnimation.Instance?.GetState<Events2.CollectionEventAnimation.FlyCollectionToUIEventState>()?.InstantiatedCollectionSystem;

    private static LimitedTimeStoreViewManager? View() => TourScenes.FindAny<LimitedTimeStoreViewManager>();

    private static LimitedTimeStore2UI? Store() => TourScenes.FindAny<LimitedTimeStore2UI>();
}
