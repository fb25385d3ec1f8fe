using App.Hosting;
using Collection;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Events2.PopupCollectionEvent;

namespace App.Driver;

/// <summary>For window tests (--popup-collection-tour PREFIX), with a pop-up collection scheduled in the data folder's server
/// configuration: a player with 3 won levels and 1,000 coins sees its button (PREFIX_menu.png), opens its store
/// (PREFIX_store.png), buys the first piece (PREFIX_bought.png), drags the rows up to the last (PREFIX_scrolled.png) and finds the time left on the collection's card
/// (PREFIX_card.png).</summary>
public sealed class PopupCollectionTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            BecomePlayer(3, 1000);
            WaitFor = () => ClaimTheGiftUntil(static () => Button() is not null);
        });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_menu.png"));
        Script.Then(0.2, () => WaitFor = () => TapUntil(Button()!.OnClickButton!, static () => Store() is not null, static () => Store() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            Log.Info("[PopupCollectionTour] store: " + Store()!._titleText!.Text + ", " + string.Join(", ", Store()!.Rows.Select(static r => r.Item!.GetDisplayName() + " " + r.Price)));
            window.RequestScreenshot(screenshotPrefix + "_store.png");
        });
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Store()!.Rows[0].Purchase!.Button!)));
        Script.Then(1.0, () =>
        {
            Log.Info("[PopupCollectionTour] bought, button shows " + Button()!._collectionText!.Text);
            window.RequestScreenshot(screenshotPrefix + "_bought.png");
        });
        Script.Then(0.2, () => Pointer.Swipe(PointerScript.Centre(Store()!.Rows[3]), PointerScript.Centre(Store()!.Rows[0])));
        Script.Then(1.0, () =>
        {
            Log.Info("[PopupCollectionTour] scrolled to " + Store()!._itemsScroll!.VerticalNormalizedPosition.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
            window.RequestScreenshot(screenshotPrefix + "_scrolled.png");
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(Store()!._closeDialogButton!));
            WaitFor = () => Store() is null;
        });
        Script.Then(0.5, () => MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false));
        Script.Then(0.8, () => WaitFor = () => TapUntil(TourScenes.All<Button>().First(static b => b.GameObject.Name == CollectionsMenuEntry.ButtonName),
            static () => TourScenes.FindAny<CollectionPageDialog>() is not null, static () => TourScenes.FindAny<CollectionPageDialog>() is { IsReadyForInput: true }));
        Script.Then(1.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(CollectionPageSteps.Page()!.SlotTabs.Single(static t => t.Slot is null).Button!));
            WaitFor = static () => CollectionPageSteps.Page() is { Selected.Slot: null } && CollectionPageSteps.ShownCard() is { IsExpanded: true };
        });
        Script.Then(1.0, () =>
        {
            var card = CollectionPageSteps.ShownCard()!;
            Log.Info("[PopupCollectionTour] card " + card.Collection!.GetDisplayName() + ", timer shown " + ((PopupCollectionExtension)card.Extensions[0]).Content!.ActiveSelf + "; done");
            window.RequestScreenshot(screenshotPrefix + "_card.png");
            IsDone = true;
        });
    }

    /// <summary>Taps the target whenever the pointer is idle and nothing has opened yet, so a tap lost to a busy frame is
    /// tried again; done once <paramref name="ready"/> holds. Claims the daily gift first when it comes up late: on a loaded
    /// machine the popup queue can show it over the menu after the button appeared.</summary>
    private bool TapUntil(Component target, Func<bool> opened, Func<bool> ready) => ClaimTheGiftUntil(() =>
    {
        if (ready())
            return true;
        if (!opened() && Pointer.IsIdle)
            Pointer.Tap(PointerScript.Centre(target));
        return false;
    });

    private static PopupCollectionCTA? Button() => TourScenes.FindAny<PopupCollectionCTA>();

    private static PopupCollectionDialog? Store() => TourScenes.FindAny<PopupCollectionDialog>();
}
