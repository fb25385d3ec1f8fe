using App.Tests.Support;
using Collection;
using Common;
using Engine.UI;
using Fashion;

namespace App.Tests.EndToEnd;

public sealed class CollectionPurchaseTests
{
    private const string PieceId = "Top_CottonTee";
    private static readonly FashionPieceIdentifier Piece = FashionPieceIdentifier.FromStringID(PieceId)!.Value;

    [Fact]
    public async Task A_piece_bought_through_its_where_to_get_dialog_is_owned_after_a_restart_its_record_is_on_the_server_and_an_unaffordable_tap_buys_nothing()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        var page = OpenCollectionPage(game, menu);
        var cell = CellOf(page, PieceId);
        Assert.IsType<PurchasableCollectionItemStateView>(cell.States!.Current);
        game.Tap(cell.MainButton!);
        game.StepUntil(() => game.Find<CollectionItemWhereToGetDialog>() is { IsDialogShowing: true }, "the where-to-get dialog opens");
        var dialog = game.Find<CollectionItemWhereToGetDialog>()!;
        Assert.Equal("Cotton Tee", dialog.TitleText!.Text);
        Assert.True(dialog.CurrencySection!.GameObject.ActiveSelf, "the dialog offers no purchase for a piece its collection sells");
        Assert.Contains(dialog.WhereToFind!.SourceUIs, line => line.Text!.Text == "1 from Tops Challenges or All Star Chest");
        game.Step(30);
        game.Tap(dialog.CurrencySection.PurchaseButton!.Button!);
        game.StepUntil(() => game.Find<CollectionItemWhereToGetDialog>() is null, "the dialog closes after the purchase");

        Assert.Equal(coins - 150, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Equal(1, FashionSaveData.Instance!.GetFashionPieceLevel(Piece));
        game.StepUntil(() => cell.States.Current is UpgradeCollectionItemStateView, "the cell shows the bought piece as upgradable");
        game.StepUntil(() => ServerRecord(game, "couture_tops")?.Contains("Fashion_" + PieceId, StringComparison.Ordinal) == true,
            "the collection record reaches the server");
        Assert.Contains("couture_tops", ServerRecord(game, CollectionManager.ALL_NAMES_KEY));

        ProgressionHandler.Existing!.SpendCoins(ProgressionHandler.Existing.GetNumCoins() - 100, "test", "test", "", 0, "", "");
        var camisole = CellOf(page, "Top_SilkCamisole");
        game.Step(2);
        game.Tap(camisole.States!.Current!);
        game.Step(30);
        Assert.Equal(100, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal(0, FashionSaveData.Instance!.GetFashionPieceLevel(FashionPieceIdentifier.FromStringID("Top_SilkCamisole")!.Value));

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.Equal(1, FashionSaveData.Instance!.GetFashionPieceLevel(Piece));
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
        Assert.Equal(catalogue.Order(), pieces.Order());
        AllCollectionsManager.Existing.DebugFindDuplicates();
        Assert.DoesNotContain("Found duplicate", game.Log, StringComparison.Ordinal);
        Assert.DoesNotContain(game.Log.Split('\n'), line => line.StartsWith("ERROR", StringComparison.Ordinal) && line.Contains("[Collections]", StringComparison.Ordinal));
    }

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

    private static IEnumerable<T> All<T>(HeadlessGame game) where T : class =>
        game.Runtime.Scenes.LoadedScenes.SelectMany(static scene => scene.RootObjects).SelectMany(static root => root.GetComponentsInChildren<T>(true));

    public static CollectionItemCell CellOf(CollectionPageDialog page, string pieceId) =>
        page.Cards.SelectMany(card => card.Section!.Cells).OfType<CollectionItemCell>().First(cell => cell.Item?.Reward?.GetIdentifier() == pieceId);

    private static string? ServerRecord(HeadlessGame game, string key) =>
        game.ServerStorage().FirstOrDefault(r => r.Collection == CollectionManager.SAVE_COLLECTION_NAME && r.Key == key)?.Value;
}
