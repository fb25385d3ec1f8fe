/*
 * Shows the upgrade dialog of one fashion piece twice, at its first purchase and at its next
 * level. The first time comes from real taps: menu button, slot tab, then the piece's cell. The
 * second time the level is raised directly in the save data and the dialog is opened by a call, so
 * no tap or payment is involved.
 */
using App.Hosting;
using Collection;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--piece-upgrade-tour PREFIX): buys the cotton tee on its collection page by its price strip and
/// shoots the piece upgrade dialog that presents it (PREFIX_new), then buys its second level the same way and shoots that
/// (PREFIX_upgraded).</summary>
public sealed class PieceUpgradeTour(string screenshotPrefix) : MenuTour
{
    private const string Piece = "Top_CottonTee";

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.5, () =>
        {
            TakeOverMenu();
            // Sets the balance to 1000 whatever it was; the coin text is then refreshed by hand.
            ProgressionHandler.Existing!.SetInt(StatDescriptions.NUM_COINS, 1000);
            MainMenuMetaController.Instance?.UpdateCoinsText();
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false);
        });
        Script.Then(0.8, () => Pointer.Tap(PointerScript.Centre(TourScenes.All<Button>().First(static b => b.GameObject.Name == CollectionsMenuEntry.ButtonName))));
        Script.Then(2.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(CollectionPageSteps.Tab(FashionPieceSlot.Top)));
            // The cell is tapped in the next step, so the page must show this slot first.
            WaitFor = static () => CollectionPageSteps.Shows(FashionPieceSlot.Top);
        });
        Script.Then(1.0, () => Pointer.Tap(PointerScript.Centre(Cell().States!.Current!)));
        Script.Then(1.2, () => Shoot(window, "new"));
        Script.Then(3.0, () =>
        {
            // The level must go up before the dialog opens, as the dialog is meant to present the
            // new one.
            FashionSaveData.Instance!.UpgradeFashionPieceLevel(FashionPieceIdentifier.FromStringID(Piece)!.Value);
            Log.Info("[PieceUpgradeTour] presented again at level " + FashionSaveData.Instance.GetFashionPieceLevel(FashionPieceIdentifier.FromStringID(Piece)!.Value));
            ((QVDCollectionManager)CollectionManager.Existing!).ShowPieceUpgradeDialog((FashionPieceReward)Cell().Item!.Reward!);
        });
        Script.Then(1.2, () => Shoot(window, "upgraded"));
        Script.Then(3.0, () =>
        {
            // Only logs whether the dialog has gone; the tour ends either way.
            Log.Info("[PieceUpgradeTour] done; dialog gone " + (TourScenes.FindAny<FashionPieceUpgradeDialog>() is null));
            IsDone = true;
        });
    }

    private void Shoot(RaylibWindow window, string name)
    {
        window.RequestScreenshot(screenshotPrefix + "_" + name + ".png");
        var view = TourScenes.FindAny<FashionPieceUpgradeDialog>()?.UpgradeView;
        // A missing dialog or view counts as not maxed, but a detail view without exactly one
        // level swap view throws.
        var maxed = view?.DetailView?.DependentViews.OfType<FashionPieceDependentView_GameObjectSwapLevel>().Single().LevelMaxView?.ActiveSelf == true;
        Log.Info($"[PieceUpgradeTour] {name}: {view?.HeadingText?.Text} {view?.LargeDisplayView?.NameText?.Text} level {view?.LargeDisplayView?.ShownLevel}{(maxed ? " MAX" : "")}");
    }

    /// <summary>
    /// Searched afresh on each call; throws if the collection page is closed or no cell's reward
    /// has the piece's identifier.
    /// </summary>
    private static CollectionItemCell Cell() =>
        TourScenes.FindAny<CollectionPageDialog>()!.Cards.SelectMany(static c => c.Section!.Cells).OfType<CollectionItemCell>().First(static c => c.Item?.Reward?.GetIdentifier() == Piece);
}
