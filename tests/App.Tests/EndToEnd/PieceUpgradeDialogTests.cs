/*
 * Buys one piece by a real tap on its collection page and checks what the upgrade dialog shows for
 * it against the save data, the piece's definition and the crowns gained. Values to compare with
 * are taken before the tap, because the purchase changes them at once. The test then steps until
 * the dialog is gone and measures how long it stayed.
 */
using App.Tests.Support;
using Collection;
using Engine.UI;
using Experience;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>A piece bought from its collection page is presented in the upgrade dialog: its picture, name and level rows with
/// the bought level marked, its crowns flying from the picture; the dialog goes by itself after a few seconds.</summary>
public sealed class PieceUpgradeDialogTests() : DataFolderTest("cc-piece-upgrade")
{
    private const string PieceId = "Top_CottonTee";
    /// <summary>
    /// An ID that does not parse yields no value, so reading Value throws here, before the test
    /// body runs.
    /// </summary>
    private static readonly FashionPieceIdentifier Identifier = FashionPieceIdentifier.FromStringID(PieceId)!.Value;

    [Fact]
    public async Task A_piece_bought_on_its_collection_page_is_presented_with_its_level_and_crowns_and_the_dialog_then_goes()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var cell = CollectionPurchaseTests.CellOf(game, page, PieceId);
        var crowns = ProgressionHandler.Existing!.GetExperience();
        var toast = game.Find<ExperienceToast>()!;
        // A toast still showing could hold flyers from an earlier gain, and the check below
        // expects exactly one under it.
        game.StepUntil(() => !toast.IsShowing, "the toast is hidden before the purchase");
        game.Step(2);

        game.Tap(cell.States!.Current!);
        // Start of the dialog's stay, on the unscaled clock that is read again once it has gone.
        var opened = game.Runtime.Time.UnscaledTime;

        var dialog = game.Find<FashionPieceUpgradeDialog>();
        Assert.NotNull(dialog);
        var view = dialog.UpgradeView!;
        Assert.Equal(1, FashionSaveData.Instance!.GetFashionPieceLevel(Identifier));
        Assert.Equal(("New piece!", "Cotton Tee"), (view.HeadingText!.Text, view.LargeDisplayView!.NameText!.Text));
        Assert.Equal(1, view.LargeDisplayView.ShownLevel);
        Assert.True(view.LargeDisplayView.NewDisplay!.ActiveSelf, "the first copy is not flagged new");
        var rows = view.DetailView!.GameObject.GetComponentsInChildren<FashionPieceDetailLevel>();
        Assert.Equal(FashionPieceDetailLevel.State.Active, rows[0].RowState);
        // Level 1 is the first row, so the rows after it stand for levels not reached yet.
        Assert.All(rows.Skip(1), row => Assert.Equal(FashionPieceDetailLevel.State.Locked, row.RowState));
        // The dependent views are read by position: bonus, maximum flag, rarity plate, slot tag.
        // Reordering them in the dialog breaks these type checks.
        var perLevel = Assert.IsType<FashionPieceDependentView_CompletionBonus>(view.DetailView.DependentViews[0]);
        Assert.Equal("+" + FashionManager.Instance!.GetFashionPieceDefinition(Identifier)!.CrownReward, perLevel.Text!.Text);
        var maxFlag = Assert.IsType<FashionPieceDependentView_GameObjectSwapLevel>(view.DetailView.DependentViews[1]).LevelMaxView!;
        Assert.False(maxFlag.ActiveSelf, "a piece at level 1 of 2 is flagged at its maximum");
        var plate = Assert.IsType<FashionPieceDependentView_SpriteSwapRarity>(view.DetailView.DependentViews[2]).Image!;
        Assert.Equal("art/piece_rarity/Plate_Common", plate.GetComponent<AddressableUIImage>()!.LoadedSpriteReference);
        Assert.NotNull(plate.Sprite);
        var slotTag = Assert.IsType<FashionPieceDependentView_GameObjectSlot>(view.DetailView.DependentViews[3]);
        // Finding a single text, under the object named Top, shows that no other slot's label
        // turns up with it.
        Assert.Equal(["Top"], slotTag.GameObject.GetComponentsInChildren<TextElement>().Select(static t => t.GameObject.Transform.Parent!.GameObject.Name));
        Assert.Equal("Tops", slotTag.GameObject.GetComponentInChildren<TextElement>()!.Text);
        Assert.Equal("couture_tops", view.CachedFullLookCollection?.GetCollectionID());
        var flyer = Assert.Single(toast.FlyingParent!.GameObject.GetComponentsInChildren<FlyingExperience>());
        // The flyer carries the gain, not the total: with 40 crowns before and 45 after, it must
        // hold 5.
        Assert.Equal(ProgressionHandler.Existing.GetExperience() - crowns, flyer.Amount);

        game.StepUntil(() => game.Find<FashionPieceUpgradeDialog>() is null, "the dialog goes by itself");
        // A close time of 3 seconds accepts a stay from 2.9 to 4 seconds.
        Assert.InRange(game.Runtime.Time.UnscaledTime - opened, view.CloseTime - 0.1, view.CloseTime + 1);
        Assert.IsType<UpgradeCollectionItemStateView>(cell.States.Current);
    }
}
