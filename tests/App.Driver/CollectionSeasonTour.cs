/*
 * Walks the running game through buying a season piece with keys, as timed steps that Plan queues
 * and that tap buttons, take screenshots and log what is on screen. Many steps end by setting
 * WaitFor, a condition that has to hold before the next step can use the dialog it expects. The
 * order matters because a step works on what the previous one opened, from the pass's starting
 * dialog to the key confirmation. The chest's Go button also closes the collection page, so the
 * bustier is found through Cell before that point and through ChestCell after it.
 */
using App.Hosting;
using Collection;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Events2;

namespace App.Driver;

/// <summary>For window tests (--collection-season-tour PREFIX), with the shipped season and its pass scheduled in the data folder's
/// server configuration: the player starts the pass, holds 3 keys and opens the collection page, whose tabs show the season's time
/// left and whose tops grid shows the season chest's pieces (PREFIX_tabs.png); the bustier's info dialog with its chest line
/// (PREFIX_chest_source.png), whose Go opens the season chest with its row of key prices (PREFIX_season_chest.png); the bustier's
/// key price asks for confirmation (PREFIX_key_confirm.png), which buys it for 2 keys.</summary>
public sealed class CollectionSeasonTour(string screenshotPrefix) : MenuTour
{
    /// <summary>
    /// Reward identifier that both Cell and ChestCell search for, so the page and the chest are
    /// followed on the same piece.
    /// </summary>
    private const string Bustier = "Top_SequinBustier";

    /// <summary>
    /// A settled menu is not enough here: the first steps work with the season pass, so its
    /// SeasonPassCTA has to exist too.
    /// </summary>
    protected override bool ReadyToStart => TourScenes.MenuSettled && SeasonPassCTA.Instance is not null;

    /// <summary>
    /// Only queues the steps. Their lambdas run later, so the dialog lookups inside them see the
    /// scene as it is at that moment.
    /// </summary>
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            SeasonPassTourSteps.AsPlayerTwoLevelsIn(Pointer);
            WaitFor = SeasonPassTourSteps.StartingDialogReady;
        });
        Script.Then(0.5, () =>
        {
            SeasonPassTourSteps.TapStart(Pointer);
            WaitFor = () => SeasonCollection2Event.Current?.IsActive() == true && PopupManager.Instance?.IsPopupOpen == false;
        });
        Script.Then(1.0, () =>
        {
            // Three keys cover the bustier's price of 2; a player who had none before ends with 1,
            // which the last step logs.
            ProgressionHandler.Existing!.AddCurrency4(3, "tour", "tour");
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false);
        });
        Script.Then(0.8, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.All<Button>().First(static b => b.GameObject.Name == CollectionsMenuEntry.ButtonName)));
            WaitFor = () => Page() is { IsReadyForInput: true };
        });
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_tabs.png");
            // Logs the part of a tab's label before its first comma. The bustier's state can be
            // read before the tops tab is chosen, because Cell searches the cells of all cards and
            // not just the shown one.
            Log.Info("[CollectionSeasonTour] tabs: " + string.Join(" | ", Page()!.Tabs!.Buttons.Select(static b => b.GetComponentInChildren<TextElement>()!.Text.Split(',')[0]))
                + "; bustier " + Cell().States!.Current?.GetType().Name);
        });
        Script.Then(0.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(CollectionPageSteps.Tab(Fashion.FashionPieceSlot.Top)));
            WaitFor = static () => CollectionPageSteps.Shows(Fashion.FashionPieceSlot.Top);
        });
        Script.Then(1.0, () =>
        {
            Pointer.Tap(PointerScript.Centre(Cell().MainButton!));
            WaitFor = () => TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true };
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_chest_source.png");
            // Single throws when the dialog lists no season chest source or more than one, and
            // likewise for the active Go button tapped below.
            var line = TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>()!.WhereToFindUI!.SourceUIs.Single(static l => l.Source is SeasonGachaRewardSource);
            Log.Info("[CollectionSeasonTour] chest source: " + line.Text!.Text);
            Pointer.Tap(PointerScript.Centre(line.GoButtons.Single(static b => b.GameObject.ActiveSelf).Button!));
            WaitFor = () => TourScenes.FindAny<SeasonGachaDialog>() is { IsReadyForInput: true } && Page() is null;
        });
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_season_chest.png");
            var cells = TourScenes.FindAny<SeasonGachaDialog>()!.ItemsRow!.Section!.Cells;
            Log.Info("[CollectionSeasonTour] season chest: " + cells.Count + " pieces, " + cells.Count(static c => c.States!.Current is KeyCollectionItemStateView) + " for keys");
            // The cast works only while the bustier is offered for keys; in another state it
            // throws, as there would be no key price to tap.
            Pointer.Tap(PointerScript.Centre(((KeyCollectionItemStateView)ChestCell().States!.Current!).PurchaseButton!.Button!));
            WaitFor = () => TourScenes.FindAny<KeyConfirmDialog>() is { IsReadyForInput: true };
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_key_confirm.png");
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<KeyConfirmDialog>()!.PurchaseButton!.Button!));
            WaitFor = () => TourScenes.FindAny<KeyConfirmDialog>() is null;
        });
        Script.Then(0.5, () =>
        {
            Log.Info($"[CollectionSeasonTour] done; keys {ProgressionHandler.Existing!.GetCurrency4()}, bustier collected {ChestCell().Item!.Reward!.IsCollected()}");
            IsDone = true;
        });
    }

    private static CollectionPageDialog? Page() => TourScenes.FindAny<CollectionPageDialog>();

    private static CollectionItemIcon Cell() => Page()!.Cards.SelectMany(static c => c.Section!.Cells).First(static c => c.Item?.Reward?.GetIdentifier() == Bustier);

    /// <summary>
    /// Looks in the chest dialog's own row, so it needs that dialog open; First throws if the
    /// bustier is not among its pieces.
    /// </summary>
    private static CollectionItemIcon ChestCell() =>
        TourScenes.FindAny<SeasonGachaDialog>()!.ItemsRow!.Section!.Cells.First(static c => c.Item?.Reward?.GetIdentifier() == Bustier);
}
