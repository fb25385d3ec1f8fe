/*
 * Buys a piece from the collection page and follows it through the dialogs, the server record and
 * a restart, then checks the shipped collections against the catalogue and the jump from a piece
 * to its challenge. The static helpers here also serve other end-to-end tests. A visit usually
 * runs OpenCollectionPage, CellOf, OpenInfo and CloseInfo in that order, and the steps that open
 * or close something wait until the game shows the result, so a caller can tap next without
 * waiting itself.
 */
using System.Globalization;
using App.Tests.Support;
using Collection;
using Engine.UI;
using Fashion;

namespace App.Tests.EndToEnd;

public sealed class CollectionPurchaseTests
{
    private const string PieceId = "Top_CottonTee";
    private static readonly FashionPieceIdentifier Piece = FashionPieceIdentifier.FromStringID(PieceId)!.Value;

    /// <summary>
    /// The parts build on one another: the first purchase costs 150, the balance is then cut to 100
    /// for the refusal, and that same 100 must be there after the restart.
    /// </summary>
    [Fact]
    public async Task A_piece_bought_in_its_info_dialog_from_the_collection_page_is_owned_after_a_restart_its_record_is_on_the_server_and_an_unaffordable_tap_buys_nothing()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // Read after the gift is claimed, so that nothing the gift pays can blur the 150
        // difference checked later.
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        var page = OpenCollectionPage(game, menu);
        var cell = CellOf(game, page, PieceId);
        Assert.IsType<PurchasableCollectionItemStateView>(cell.States!.Current);
        // This is the label of the card that holds the cell, found through the cell itself. Its
        // text is copied now because the label changes with the purchase.
        var tops = page.Cards.Single(c => c.Section!.Cells.Contains(cell)).GetComponentInChildren<CollectionProgressText>()!.Text!;
        var collectedBefore = tops.Text;
        var dialog = OpenInfo(game, cell);
        Assert.True(dialog.DialogCanvas!.SortingOrder > page.DialogCanvas!.SortingOrder, "the info dialog shows under the collection page");
        Assert.Equal(("Cotton Tee", Piece), (dialog.TitleText!.Text, dialog.FashionReward!.Identifier));
        Assert.Contains(dialog.WhereToFindUI!.SourceUIs, line => line.Text!.Text == "1 from Tops Challenges or All Star Chest");
        Assert.True(dialog.UpgradeButton!.GameObject.ActiveInHierarchy, "the dialog offers no purchase for a piece its collection sells");
        Assert.Equal(("150", true), (dialog.UpgradeButton.CurrencyAmountText!.Text, dialog.UpgradeButton.Button!.Interactable));
        // The price button alone does not show which currency is charged, so the visible currency
        // counters must include CURRENCY_1.
        Assert.Contains(CurrencyType.CURRENCY_1, dialog.CurrencyOptions!.CurrencyUIs.Where(static c => c.GameObject.ActiveSelf).Select(static c => c.CurrencyType));
        game.Tap(dialog.UpgradeButton.Button);
        game.Step(5);

        Assert.Equal(coins - 150, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Equal(1, FashionSaveData.Instance!.GetFashionPieceLevel(Piece));
        game.StepUntil(() => cell.States.Current is UpgradeCollectionItemStateView, "the cell shows the bought piece as upgradable");
        // Only the number before the first space is compared: a label that began with 3 must now
        // begin with 4.
        Assert.Equal(int.Parse(collectedBefore.Split(' ')[0], CultureInfo.InvariantCulture) + 1, int.Parse(tops.Text.Split(' ')[0], CultureInfo.InvariantCulture));
        // The dialog must be seen showing before its end is awaited; otherwise the second wait
        // would pass at once, before it had appeared.
        game.StepUntil(() => game.Find<FashionPieceUpgradeDialog>() is { IsDialogShowing: true }, "the bought level shows in the piece-upgrade dialog");
        game.StepUntil(() => game.Find<FashionPieceUpgradeDialog>() is not { IsDialogShowing: true }, "the piece-upgrade dialog goes by itself");
        Assert.Equal(FashionPieceDetailLevel.State.Active, dialog.PieceDetail!.LevelDisplays[0].RowState);
        Assert.Equal(1, dialog.ShownIconLevel);
        // The record arrives some frames after the purchase, so the storage is read again on each
        // check. A record that does not exist yet gives null, which counts as not arrived.
        game.StepUntil(() => ServerRecord(game, "couture_tops")?.Contains("Fashion_" + PieceId, StringComparison.Ordinal) == true,
            "the collection record reaches the server");
        // The record stored under ALL_NAMES_KEY has to name couture_tops too, beside the record
        // itself.
        Assert.Contains("couture_tops", ServerRecord(game, CollectionManager.ALL_NAMES_KEY));
        CloseInfo(game, dialog, page);

        // This taps the cell's state strip rather than its picture, which is why OpenInfo is not
        // used: both ways must lead to the same dialog.
        game.Tap(cell.States.Current!);
        game.StepUntil(() => game.Find<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true }, "the cell's upgrade strip opens the info dialog");
        var again = game.Find<Collection.FashionPieceCollectionItemInfoDialog>()!;
        Assert.Equal((Piece, 1), (again.FashionReward!.Identifier, again.ShownIconLevel));
        CloseInfo(game, again, page);

        // Leaves exactly 100 coins whatever the balance was: a player with 850 spends 750.
        ProgressionHandler.Existing!.SpendCoins(ProgressionHandler.Existing.GetNumCoins() - 100, "test", "test", "", 0, "", "");
        var camisole = CellOf(game, page, "Top_SilkCamisole");
        game.Step(2);
        // The first of two taps that must buy nothing, here on the cell's strip. The balance and
        // level checks below cover this one and the tap on the dialog's disabled button.
        game.Tap(camisole.States!.Current!);
        game.Step(30);
        var unaffordable = OpenInfo(game, camisole);
        Assert.False(unaffordable.UpgradeButton!.Button!.Interactable, "a price the player cannot pay takes taps");
        game.Tap(unaffordable.UpgradeButton.Button);
        game.Step(30);
        Assert.False(game.Find<FashionPieceUpgradeDialog>() is { IsDialogShowing: true }, "a price not paid showed an upgrade");
        Assert.Equal(100, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal(0, FashionSaveData.Instance!.GetFashionPieceLevel(FashionPieceIdentifier.FromStringID("Top_SilkCamisole")!.Value));
        CloseInfo(game, unaffordable, page);

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.Equal(1, FashionSaveData.Instance!.GetFashionPieceLevel(Piece));
        // The item is looked up in the restarted game by a newly made reward with the same
        // identifier. Its purchase count shows that the sale itself was saved, and not just the
        // owned piece.
        var item = AllCollectionsManager.Existing!.GetCollectionItem(new FashionPieceReward { Identifier = Piece })!;
        Assert.Equal(1, CollectionManager.Existing!.GetPurchaseCount(item, CollectionRewardSource.SOURCE_TYPE));
        Assert.Equal(100, ProgressionHandler.Existing!.GetNumCoins());
    }

    [Fact]
    public async Task The_shipped_collections_hold_every_piece_of_the_clothing_catalogue_once()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);

        var pieces = AllCollectionsManager.Existing!.GetAllItems().Select(item => Assert.IsType<FashionPieceReward>(item.Reward).Identifier.StringID).ToList();
        var catalogue = FashionManager.Instance!.GetAllFashionPiecesWithDefinition().Select(id => id.StringID).ToList();
        // Comparing the sorted lists catches a missing piece, a foreign one and a piece listed
        // twice, since each of these shifts the sequence.
        Assert.Equal(catalogue.Order(), pieces.Order());
        // This reports through the log, so it has to run before the log is searched.
        AllCollectionsManager.Existing.DebugFindDuplicates();
        Assert.DoesNotContain("Found duplicate", game.Log, StringComparison.Ordinal);
        Assert.DoesNotContain(game.Log.Split('\n'), line => line.StartsWith("ERROR", StringComparison.Ordinal) && line.Contains("[Collections]", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_challenge_go_button_closes_the_collection_dialogs_and_opens_the_level_start_on_the_home_page()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // The wins are set before the page opens, so the dialog's go buttons are built for a
        // player who has got this far.
        MenuVisit.AsPlayerWithLevelsWon(BoostLibrary.FirstUnlockLevel);
        var info = OpenInfo(game, CellOf(game, OpenCollectionPage(game, menu), PieceId));
        // Single demands exactly one visible challenge button; hidden ones are left out first.
        var go = info.WhereToFindUI!.SourceUIs.SelectMany(static l => l.GoButtons).OfType<ChallengeGoButton>().Single(static b => b.GameObject.ActiveSelf);

        game.Tap(go.Button!);

        // The conditions must hold together in one frame: home page at rest, both collection
        // dialogs gone and the level start showing.
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == MainMenuBottomBar.HomePage && menu.Pages.IsSwipeSettled && game.Find<CollectionPageDialog>() is null
            && !info.IsAlive() && game.Find<LevelStartDialogController>() is { IsDialogShowing: true }, "the go button closes the collection dialogs and opens the level start on the home page");
    }

    /// <summary>
    /// Starts from the settled main menu and goes by way of the looks page at index 1. The
    /// collections button is tapped only after the swipe has come to rest, and thirty more frames
    /// pass before the page is handed over.
    /// </summary>
    public static CollectionPageDialog OpenCollectionPage(HeadlessGame game, MainMenuScene menu)
    {
        var looks = All<MainMenuPageButton>(game).First(b => b.NextPage == MainMenuPageType.CENTER_LEFT);
        game.Tap(looks);
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == 1 && menu.Pages.IsSwipeSettled, "the looks page shows");
        var button = All<Button>(game).First(b => b.GameObject.Name == CollectionsMenuEntry.ButtonName);
        game.Tap(button);
        game.StepUntil(() => game.Find<CollectionPageDialog>() is { IsDialogShowing: true }, "the collection page opens");
        game.Step(30);
        return game.Find<CollectionPageDialog>()!;
    }

    /// <summary>Taps the slot's tab on the core collection's page and waits for its card to show, open.</summary>
    public static CollectionCard SelectSlot(HeadlessGame game, CollectionPageDialog page, FashionPieceSlot slot) =>
        SelectTab(game, page, tab => tab.Slot == slot);

    /// <summary>
    /// Waits until the tab is selected and its own card is visible and expanded. The closing Single
    /// then fails if another card is still visible, so the result is the only card on show.
    /// </summary>
    public static CollectionCard SelectTab(HeadlessGame game, CollectionPageDialog page, Func<Collection.FashionSlotTab, bool> which)
    {
        var dialog = Assert.IsType<Collection.FashionCustomCollectionDialog>(page);
        var tab = dialog.SlotTabs.Single(which);
        game.Tap(tab.Button!);
        game.StepUntil(() => dialog.Selected == tab && page.Cards.Any(c => c.GameObject.ActiveSelf && c.IsExpanded && c.Collection == tab.Collection),
            $"the {tab.GameObject.Name} tab shows its card");
        game.Step(5);
        return page.Cards.Single(static c => c.GameObject.ActiveSelf);
    }

    /// <summary>Taps the cell's picture and waits for the piece's info dialog to take input.</summary>
    internal static Collection.FashionPieceCollectionItemInfoDialog OpenInfo(HeadlessGame game, CollectionItemCell cell)
    {
        game.Tap(cell.MainButton!);
        game.StepUntil(() => game.Find<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true }, "the piece's info dialog opens");
        game.Step(5);
        return game.Find<Collection.FashionPieceCollectionItemInfoDialog>()!;
    }

    /// <summary>
    /// The wait ends when the page takes input again, so a caller may tap a cell straight
    /// afterwards.
    /// </summary>
    internal static void CloseInfo(HeadlessGame game, Collection.FashionPieceCollectionItemInfoDialog dialog, CollectionPageDialog page)
    {
        game.Tap(dialog.CloseButton!);
        game.StepUntil(() => !dialog.IsAlive() && page.IsReadyForInput, "the info dialog closes back to the collection page");
    }

    /// <summary>
    /// Inactive objects are included, so a match is not necessarily visible. Callers that take the
    /// first one get it in scene order.
    /// </summary>
    private static IEnumerable<T> All<T>(HeadlessGame game) where T : class =>
        game.Runtime.Scenes.LoadedScenes.SelectMany(static scene => scene.RootObjects).SelectMany(static root => root.GetComponentsInChildren<T>(true));

    /// <summary>The piece's cell, its slot's tab tapped first when the page shows one slot at a time.</summary>
    public static CollectionItemCell CellOf(HeadlessGame game, CollectionPageDialog page, string pieceId)
    {
        // With slot tabs in use, cells are searched only on visible cards, so the piece's slot has
        // to be selected first. A page without slots, or one already on the right slot, is left
        // alone. A piece that is not on the page makes First throw.
        var slot = FashionPieceIdentifier.FromStringID(pieceId)!.Value.Slot;
        if (page is Collection.FashionCustomCollectionDialog { ShowsSlots: true } dialog && dialog.SelectedSlot != slot)
            SelectSlot(game, page, slot);
        return page.Cards.Where(static card => card.GameObject.ActiveSelf).SelectMany(card => card.Section!.Cells).OfType<CollectionItemCell>()
            .First(cell => cell.Item?.Reward?.GetIdentifier() == pieceId);
    }

    /// <summary>
    /// Gives null when the save collection holds no record under the key; callers that poll rely on
    /// that.
    /// </summary>
    private static string? ServerRecord(HeadlessGame game, string key) =>
        game.ServerStorage().FirstOrDefault(r => r.Collection == CollectionManager.SAVE_COLLECTION_NAME && r.Key == key)?.Value;
}
