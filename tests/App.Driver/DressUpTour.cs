/*
 * Queues a timed script of taps, screenshots and log lines that leads a player through the
 * dressing room, its view-all page and a contest entry, ending on the profile. Plan only registers
 * the steps; their lambdas run later in queue order, so each one looks up its dialog, tab or
 * button at the moment it runs. The order matters, because a step relies on the screen, the outfit
 * and the owned pieces that earlier steps left behind. Shoot serves the shots taken inside the
 * room and logs the room's state with them, while other screens are shot by their own steps.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--dress-up-tour PREFIX): gives the player a few pieces and coins, opens the dressing room from the
/// looks page and shoots every tab (PREFIX_clothes, _dresses, _hair, _makeup, _backdrop), the shop listed first (PREFIX_shop_first),
/// the view-all page (PREFIX_view_all) and the info dialog of a piece tapped there (PREFIX_view_all_info), an unowned piece's detail view
/// (PREFIX_detail), the question on leaving with an unsaved look (PREFIX_exit), the contest room (PREFIX_contest) and its
/// entry question (PREFIX_contest_entry), the saved entry's message (PREFIX_contest_entered). A cross-promotion the data folder's server configuration makes due is shot first
/// (PREFIX_cross_promo, then _cross_promo_earned after its store page opened); the profile with its way in is shot last (PREFIX_profile).</summary>
public sealed class DressUpTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        // Shared by the first step and its wait condition. It is set when that step runs, not
        // while Plan queues it, so the limit counts from taking over the menu.
        var promoWaitEnds = 0.0;
        Script.Then(1.5, () =>
        {
            TakeOverMenu();
            promoWaitEnds = Runtime.Current.Time.Time + 20;
            // The second half lets a run without a due promotion go on: a step run at time 7 stops
            // waiting once the clock passes 27.
            WaitFor = () => Promo is { IsReadyForInput: true } || Runtime.Current.Time.Time > promoWaitEnds;
        });
        Script.Then(0.8, () =>
        {
            // The wait may have ended by its time limit. This step and the next two then do
            // nothing, and the script goes on to the wardrobe.
            if (Promo is not { IsReadyForInput: true } promo)
                return;
            window.RequestScreenshot(screenshotPrefix + "_cross_promo.png");
            Log.Info("[DressUpTour] cross promotion: " + promo.NameText!.Text + " for " + promo.CashRewardText!.Text);
        });
        Script.Then(0.5, () =>
        {
            if (Promo is { IsReadyForInput: true } promo)
                Tap(promo.StoreButton!);
        });
        Script.Then(0.8, () =>
        {
            // Looked up again, since the store tap came in between. Closing the dialog here clears
            // the way to the menu below it.
            if (Promo is not { IsReadyForInput: true } promo)
                return;
            window.RequestScreenshot(screenshotPrefix + "_cross_promo_earned.png");
            Tap(promo.CloseButton!);
        });
        Script.Then(1.0, () =>
        {
            // The number is how often the piece is given, so the cotton tee is granted twice.
            // Later steps tap Top_SilkCamisole, Top_CottonTee and Dress_SundressDaisy by id, so
            // those three must stay in this list.
            foreach (var (piece, levels) in new[] { ("Top_CottonTee", 2), ("Top_SilkCamisole", 1), ("Bottom_PleatedMiniSkirt", 1), ("Dress_SundressDaisy", 1), ("Wig_PastelBob", 1), ("Eyes_CatEyeLiner", 1) })
                Give(piece, levels);
            // Sets the balance to a fixed amount instead of adding to it, so the coin counter
            // logged by Shoot starts from a known number.
            ProgressionHandler.Existing!.SetInt(StatDescriptions.NUM_COINS, 400);
            // Jumps without scrolling to the page whose dressing-room button is tapped two steps
            // later.
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false);
        });
        Script.Then(1.5, () => window.RequestScreenshot(screenshotPrefix + "_looks.png"));
        Script.Then(0.3, () => Tap(Named<Button>(DressUpRoomBuilder.DressUpButtonName)!));
        Shoot(2.5, "clothes");
        Script.Then(0.3, () => Tap(SubTab(FashionPieceSlot.Top)));
        Script.Then(0.8, () => Tap(Room.PieceScroller!.GetPieceButton(Id("Top_SilkCamisole"))!));
        Shoot(1.5, "tops");
        Script.Then(0.3, () => Tap(SubTab(FashionPieceSlot.Dress)));
        Shoot(1.5, "dresses");
        Script.Then(0.3, () => Tap(Named<Button>(DressUpRoomSwitches.ShopSideName)!));
        Shoot(1.2, "shop_first");
        // Switches back from the shop listing, so the view-all button is tapped with the owned
        // pieces listed.
        Script.Then(0.3, () => Tap(Named<Button>(DressUpRoomSwitches.OwnedSideName)!));
        Script.Then(0.5, () => Tap(Named<Button>(DressUpViewAllTemplate.ViewAllButtonName)!));
        Script.Then(1.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_view_all.png");
            Log.Info($"[DressUpTour] view all: {Room.ViewAll!.HeaderText!.Text} {Room.ViewAll.CountText!.Text}");
        });
        // Takes whichever owned piece sorts first, so the logged identifier depends on the sorting
        // and on the pieces given above.
        Script.Then(0.3, () => Tap(Room.ViewAll!.Scroller!.GetGroup(DressUpPieceScroller.GroupType.Owned)!.SortedButtons[0]));
        Script.Then(1.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_view_all_info.png");
            var info = TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>();
            Log.Info($"[DressUpTour] piece info: {info?.FashionReward?.Identifier} at level {info?.ShownIconLevel}");
            Tap(info!.CloseButton!);
        });
        // The search is limited to the view-all page because the room has a close button of its
        // own, which is needed later.
        Script.Then(0.8, () => Tap(Room.ViewAll!.GameObject.GetComponentsInChildren<Button>().First(static b => b.GameObject.Name == "CloseButton")));
        // Each pass has its own type and name, so the queued lambdas keep the tab they were made
        // for even though they run after the loop has ended.
        foreach (var (type, name) in new[] { (DressUpType.WIG, "hair"), (DressUpType.MAKEUP, "makeup"), (DressUpType.BACKGROUND, "backdrop") })
        {
            Script.Then(0.3, () => Tap(Room.MainTabs.First(t => t.Type == type)));
            Shoot(1.5, name);
        }
        // The loop above ended on the backdrop tab, so the clothing tab has to come back before a
        // clothing sub-tab can be tapped.
        Script.Then(0.3, () => Tap(Room.MainTabs.First(t => t.Type == DressUpType.CLOTHING)));
        Script.Then(0.8, () => Tap(SubTab(FashionPieceSlot.Top)));
        // The first entry of the shop group is a piece the player does not own, which is what
        // brings up the detail view closed in the next step.
        Script.Then(0.8, () => Tap(Room.PieceScroller!.GetGroup(DressUpPieceScroller.GroupType.Shop)!.SortedButtons[0]));
        Shoot(1.5, "detail");
        Script.Then(0.3, () => Tap(Room.PieceDetailView!.CloseButton!));
        // Putting on an owned piece changes the look without saving it; that unsaved change is
        // what makes the close tap raise the question.
        Script.Then(0.8, () => Tap(Room.PieceScroller!.GetPieceButton(Id("Top_CottonTee"))!));
        Script.Then(0.8, () => Tap(Room.CloseButton!));
        Shoot(1.2, "exit");
        // Discarding answers the question and leaves the room, so the contest button can be
        // reached.
        Script.Then(0.3, () => Tap(Named<Button>(DressUpRoomPopups.DiscardName)!));
        Script.Then(1.5, () => Tap(Named<Button>(DressUpRoomBuilder.ContestButtonName)!));
        Script.Then(2.0, () => Tap(SubTab(FashionPieceSlot.Dress)));
        Script.Then(0.8, () => Tap(Room.PieceScroller!.GetPieceButton(Id("Dress_SundressDaisy"))!));
        Shoot(1.5, "contest");
        Script.Then(0.3, () => Tap(Named<Button>(DressUpRoomBuilder.SaveButtonName)!));
        Shoot(1.5, "contest_entry");
        Script.Then(0.3, () =>
        {
            var dialog = DressUpConfirmDialogController.Instance!;
            // Lists the keys whose image is active in the hierarchy at this moment; an empty list
            // means that none is showing.
            Log.Info("[DressUpTour] entry shows: " + string.Join(", ", dialog.MissingImages.Where(p => p.Value.ActiveInHierarchy).Select(p => p.Key)));
            Tap(dialog.EnterButton!);
        });
        Shoot(1.5, "contest_entered");
        Script.Then(0.3, () =>
        {
            var message = EnteredMessage!;
            Log.Info("[DressUpTour] entered: " + message.MessageText);
            Tap(message.ConfirmButton!);
        });
        // Reports what was stored rather than what is on screen: whether a non-empty contest entry
        // exists, and the piece ids of the profile look.
        Script.Then(1.5, () => Log.Info("[DressUpTour] done; entry kept " + !string.IsNullOrEmpty(ProgressionHandler.Existing!.GetString(UpcomingContestEntry.METADATA_KEY, null))
            + ", profile look " + string.Join(" ", FashionSaveData.Instance!.GetPieceSet(nameof(FashionOutfitSaveContext.PROFILE), copy: false).Pieces.Select(p => p.Identifier.StringID))));
        Script.Then(0.3, () => Tap(TourScenes.Find<MainMenuScene>()!.ProfileButton!.Button!));
        Script.Then(1.5, () => window.RequestScreenshot(screenshotPrefix + "_profile.png"));
        // Set in a step of its own, half a second after the last screenshot request, because
        // DriverSet counts the run as done once all its drivers are.
        Script.Then(0.5, () => IsDone = true);

        // A local function, so it can use Plan's window. The wait runs before the shot, giving the
        // preceding tap time to take effect, and the room must be open because its slot and group
        // counts are read.
        void Shoot(double wait, string name) => Script.Then(wait, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_" + name + ".png");
            Log.Info($"[DressUpTour] {name}: {Room.SelectedSlot} owned {Room.PieceScroller!.GetGroupCount(DressUpPieceScroller.GroupType.Owned)}, shop {Room.PieceScroller.GetGroupCount(DressUpPieceScroller.GroupType.Shop)}");
            // Single demands exactly one active currency display; none or two would throw.
            var coins = DressUpDialogController.Instance!.CurrencyOptions!.CurrencyUIs.Single(static c => c.GameObject.ActiveInHierarchy).GetComponent<CoinAmountUI>()!;
            // Logs True when the label equals the stored balance in N0 format, so 400 coins must
            // read 400.
            Log.Info($"[DressUpTour] {name}: coin counter {coins.AmountText!.Text == ProgressionHandler.Existing!.GetNumCoins().ToString("N0")}");
        });
    }

    private static DressUpUIController Room => DressUpUIController.Instance!;

    /// <summary>
    /// Looks through the survivor scene and the loaded scenes, inactive objects included, and tells
    /// the contest message from other message dialogs by its object name. It takes one dialog per
    /// root object and is null when none matches.
    /// </summary>
    private static Common.MessageDialogController? EnteredMessage =>
        Runtime.Current.Scenes.SurvivorScene.RootObjects.Concat(Runtime.Current.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects))
            .Select(static r => r.GetComponentInChildren<Common.MessageDialogController>(true)).FirstOrDefault(static d => d is { GameObject.Name: "DressUpContestMessage" });

    /// <summary>The promotion's dialog, which outlives scene loads.</summary>
    private static CrossPromoDialogController? Promo =>
        Runtime.Current.Scenes.SurvivorScene.RootObjects.Select(static r => r.GetComponentInChildren<CrossPromoDialogController>()).FirstOrDefault(static d => d is not null);

    private void Tap(Component element) => Pointer.Tap(PointerScript.Centre(element));

    private static DressUpSubTabToggle SubTab(FashionPieceSlot slot) => Room.SubTabs.First(t => t.Slot == slot);

    /// <summary>
    /// One call per level, each saved at once; zero levels would give nothing.
    /// </summary>
    private static void Give(string piece, int levels)
    {
        for (var i = 0; i < levels; i++)
            FashionManager.Instance!.GiveFashionPiece(Id(piece), saveImmediately: true);
    }

    /// <summary>
    /// An id that cannot be resolved throws here, so a misspelt piece fails at its own step.
    /// </summary>
    private static FashionPieceIdentifier Id(string piece) => FashionPieceIdentifier.FromStringID(piece)!.Value;

    /// <summary>
    /// Gives the first component whose object has exactly this name, or null.
    /// </summary>
    private static T? Named<T>(string name) where T : Component => TourScenes.All<T>().FirstOrDefault(c => c.GameObject.Name == name);
}
