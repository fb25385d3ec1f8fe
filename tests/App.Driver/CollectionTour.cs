/*
 * Plays through the collection page from a prepared wardrobe, with Plan queueing timed steps that
 * tap, shoot and log. Progress is made by changing the player's data between screenshots: Give
 * adds pieces, first to set up the grid's states, then to complete the tops set, then to reach ten
 * pieces for the milestone. Steps that open or close a dialog mostly set WaitFor so that the next
 * step finds the expected screen, while others rely on their delay alone. Because later steps
 * build on the coins and pieces left by earlier ones, moving a step changes what the following
 * screenshots show.
 */
using App.Hosting;
using Collection;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Fashion;
using RewardDialog = Common.EventRewardDialog;

namespace App.Driver;

/// <summary>For window tests (--collection-tour PREFIX): gives the player a few tops (one started, one maxed, one above what the
/// collections sell) and 400 coins, opens the collection page from the looks page (PREFIX_page.png: its tops tab selected and
/// the tops card open under the slot tabs), opens the info dialog of the started tee (PREFIX_piece_info.png), buys its second level
/// through it and shoots the tops grid in every item state, the tee now maxed and the 300-coin tops out of reach (PREFIX_grid.png);
/// then gives the missing tops, shoots the set's claim (PREFIX_set_claim.png), claims it and shoots its reward (PREFIX_set_reward.png);
/// then with ten pieces the couture milestone's claim (PREFIX_milestone.png) and its coins (PREFIX_milestone_reward.png), the next
/// milestone's chest with its contents in the bubble (PREFIX_bubble.png), and the instructions (PREFIX_instructions.png).</summary>
public sealed class CollectionTour(string screenshotPrefix) : MenuTour
{
    /// <summary>
    /// Queues the whole tour at once. Page, Info and Cell are called inside the lambdas, so they
    /// search the scene when a step runs and not while the tour is being planned.
    /// </summary>
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.5, () =>
        {
            TakeOverMenu();
            Give("Top_CottonTee", 1);
            Give("Top_StripedSailorShirt", 3);
            Give("Top_VelvetOperaCoat", 1);
            // Sets the balance instead of adding to it, so the prices are met with exactly 400
            // coins whatever the player had. The menu's coin text is then refreshed explicitly.
            ProgressionHandler.Existing!.SetInt(StatDescriptions.NUM_COINS, 400);
            MainMenuMetaController.Instance?.UpdateCoinsText();
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false);
        });
        Script.Then(0.8, () => Pointer.Tap(PointerScript.Centre(Named<Button>(CollectionsMenuEntry.ButtonName)!)));
        Script.Then(2.5, () =>
        {
            // No tab has been tapped yet, so this logs the card the page chose by itself; the tops
            // tab is selected only afterwards.
            Log.Info("[CollectionTour] page opens on " + CollectionPageSteps.ShownCard()?.Collection!.GetDisplayName());
            Pointer.Tap(PointerScript.Centre(CollectionPageSteps.Tab(FashionPieceSlot.Top)));
            WaitFor = static () => CollectionPageSteps.Shows(FashionPieceSlot.Top);
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_page.png");
            Log.Info("[CollectionTour] page shown: " + string.Join(", ", Page()!.Cards.Select(c => c.Collection!.GetDisplayName() + (c.IsExpanded ? " open" : " closed"))));
        });
        Script.Then(0.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(Cell("Top_CottonTee").MainButton!));
            WaitFor = () => Info() is { IsReadyForInput: true };
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_piece_info.png");
            var dialog = Info()!;
            Log.Info("[CollectionTour] where to find: " + string.Join(" | ", dialog.WhereToFindUI!.SourceUIs.Select(l => l.Text!.Text)) + "; price " + dialog.UpgradeButton!.CurrencyAmountText!.Text);
            Pointer.Tap(PointerScript.Centre(dialog.UpgradeButton.Button!));
            // The upgrade dialog is awaited in two stages, first showing and then gone. Waiting
            // only for it to be gone could succeed at once, before it had opened.
            WaitFor = () => TourScenes.FindAny<FashionPieceUpgradeDialog>() is { IsDialogShowing: true };
        });
        // The pattern also matches when no such dialog is found, so it does not matter whether the
        // dialog is hidden or destroyed.
        Script.Then(0.5, () => WaitFor = () => TourScenes.FindAny<FashionPieceUpgradeDialog>() is not { IsDialogShowing: true });
        Script.Then(0.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(Info()!.CloseButton!));
            // Both conditions are needed: the info dialog must have gone and the page below must
            // take input again before the grid is shot.
            WaitFor = () => Info() is null && Page() is { IsReadyForInput: true };
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_grid.png");
            Log.Info("[CollectionTour] grid states: " + string.Join(", ", CollectionPageSteps.ShownCard()!.Section!.Cells.Select(c => c.States!.Current?.GetType().Name)));
        });
        Script.Then(0.5, () => Log.Info($"[CollectionTour] done; tee level {FashionSaveData.Instance!.GetFashionPieceLevel(Id("Top_CottonTee"))}, coins {ProgressionHandler.Existing!.GetNumCoins()}"));
        Script.Then(0.3, () =>
        {
            // Completes the shown set by giving one level of each piece not yet collected. Cells
            // without an item or reward yield null, which is not equal to false, so they are
            // skipped.
            foreach (var cell in CollectionPageSteps.ShownCard()!.Section!.Cells.Where(c => c.Item?.Reward?.IsCollected() == false))
                Give(cell.Item!.Reward!.GetIdentifier(), 1);
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_set_claim.png");
            Pointer.Tap(PointerScript.Centre(CollectionPageSteps.ShownCard()!.Section!.CompletionReward!.ClaimButton!));
        });
        Script.Then(2.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_set_reward.png");
            var shown = TourScenes.FindAny<RewardDialog>();
            // The log tolerates a missing dialog and then lists no rewards, but the tap below
            // needs it and throws without one.
            Log.Info("[CollectionTour] set reward shown: " + string.Join(", ", shown?.Rewards.Select(r => r.GetAnalyticName()) ?? []) + $", coins {ProgressionHandler.Existing!.GetNumCoins()}");
            Pointer.Tap(PointerScript.Centre(shown!.ClaimButton!));
            WaitFor = () => TourScenes.FindAny<RewardDialog>() is null;
        });
        Script.Then(0.5, () =>
        {
            // Tops the whole collection up to ten pieces. The number to take is worked out once,
            // before anything is given: with 7 collected, Take(3) gives three more. With ten or
            // more it is zero or negative, and Take then yields nothing.
            foreach (var item in Page()!.Collection!.GetItems().Where(static i => i.Reward?.IsCollected() == false).Take(10 - Page()!.Collection!.CalculateCollectedCount()))
                Give(item.Reward!.GetIdentifier(), 1);
            // Brings the open card back into view before the milestone screenshot.
            Page()!.ScrollTo(CollectionPageSteps.ShownCard()!);
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_milestone.png");
            var strip = Page()!.MilestonePanel!.RewardUI!;
            Log.Info($"[CollectionTour] milestone: {Page()!.MilestonePanel!.GoalText!.Text}, claimable {strip.ClaimParent!.ActiveSelf}");
            Pointer.Tap(PointerScript.Centre(strip.ClaimButton!));
            // Requires AcceptedRewards to be false so that a dialog whose rewards were already
            // taken does not end the wait.
            WaitFor = () => TourScenes.FindAny<RewardDialog>() is { IsReadyForInput: true, AcceptedRewards: false };
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_milestone_reward.png");
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<RewardDialog>()!.ClaimButton!));
            WaitFor = () => TourScenes.FindAny<RewardDialog>() is null;
        });
        Script.Then(0.5, () => Pointer.Tap(PointerScript.Centre(Page()!.MilestonePanel!.RewardUI!.ShowPopupButton!)));
        Script.Then(0.4, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_bubble.png");
            var panel = Page()!.MilestonePanel!;
            // The coins logged here include what the milestone's reward dialog paid out. The
            // element count is the sum over the entries in the bubble, not the number of entries.
            Log.Info($"[CollectionTour] next milestone: {panel.GoalText!.Text}, bubble {panel.RewardUI!.LowerRewardsBubble!.Elements.Sum(static r => r.Count)} elements, coins {ProgressionHandler.Existing!.GetNumCoins()}");
        });
        Script.Then(2.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(Page()!.InfoButton!));
            WaitFor = () => TourScenes.FindAny<CollectionsInstructionDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_instructions.png");
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<CollectionsInstructionDialog>()!.CloseDialogButton!));
            WaitFor = () => TourScenes.FindAny<CollectionsInstructionDialog>() is null;
        });
        // A step of its own, so the tour is marked done only after the instructions dialog has
        // gone.
        Script.Then(0.2, () => IsDone = true);
    }

    private static Collection.FashionPieceCollectionItemInfoDialog? Info() => TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>();

    /// <summary>
    /// Grants the piece once per level, so 3 means three separate grants of the same piece, each
    /// saved at once; 0 grants nothing.
    /// </summary>
    private static void Give(string piece, int levels)
    {
        for (var i = 0; i < levels; i++)
            FashionManager.Instance!.GiveFashionPiece(Id(piece), saveImmediately: true);
    }

    /// <summary>
    /// Throws for a string that matches no piece, so a misspelt name stops the tour here.
    /// </summary>
    private static FashionPieceIdentifier Id(string piece) => FashionPieceIdentifier.FromStringID(piece)!.Value;

    private static CollectionPageDialog? Page() => TourScenes.FindAny<CollectionPageDialog>();

    /// <summary>
    /// Searches the cells of all cards, including hidden ones, but only those of type
    /// CollectionItemCell. First throws when the piece has no such cell.
    /// </summary>
    private static CollectionItemCell Cell(string piece) =>
        Page()!.Cards.SelectMany(c => c.Section!.Cells).OfType<CollectionItemCell>().First(c => c.Item?.Reward?.GetIdentifier() == piece);

    /// <summary>
    /// Returns null when nothing has that name; a tap on the result then fails in the step that
    /// asked for it.
    /// </summary>
    private static T? Named<T>(string name) where T : Component => TourScenes.All<T>().FirstOrDefault(c => c.GameObject.Name == name);
}
