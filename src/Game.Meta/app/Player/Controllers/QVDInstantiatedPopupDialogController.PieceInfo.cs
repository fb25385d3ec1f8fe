using Collection;
using Common;
using Fashion;

namespace Game.App;

public sealed partial class QVDInstantiatedPopupDialogController
{
    private FashionPieceCollectionItemInfoDialog? _pieceInfoDialog;

    public FashionPieceCollectionItemInfoDialog? PieceInfoDialog => _pieceInfoDialog.IsAlive() ? _pieceInfoDialog : null;

    /// <summary>Opens the piece info dialog for a clothing piece's collection item, over <paramref name="opener"/> when that dialog
    /// sits at or above the info dialog's own level; nothing for no item or another kind of item.</summary>
    public void InstantiateFashionPieceInfoDialog(CollectionItem? item, List<CurrencyType> visibleCurrencies, string? rewardSource,
        Action<FashionPieceData>? onPieceUpgraded, int? levelOverride, BasePopupDialogController? opener = null)
    {
        if (item is null)
            return;
        var dialog = CreatedOnFirstUse(ref _pieceInfoDialog, FashionPieceInfoDialogTemplate.Create);
        if (!dialog.IsForItem(item))
            return;
        dialog.DialogCanvas!.SortingOrder = opener?.DialogCanvas is { } over && over.SortingOrder >= FashionPieceInfoDialogTemplate.SortingOrder
            ? over.SortingOrder + 10
            : FashionPieceInfoDialogTemplate.SortingOrder;
        dialog.InitialLevelOverride = levelOverride;
        dialog.Show(item, rewardSource);
        dialog.ShowCurrency(visibleCurrencies);
        dialog.SetOnUpgradedCallback(onPieceUpgraded);
        dialog.OpenDialog();
    }

    /// <summary>Presents the piece reward in the piece-upgrade dialog, which closes when it is done; it shows over
    /// <paramref name="opener"/> when that dialog sits higher than the piece-upgrade dialog's own level.</summary>
    public FashionPieceUpgradeDialog InstantiateFashionPieceUpgradeDialog(FashionPieceReward fashionPieceReward, BasePopupDialogController? opener = null)
    {
        var dialog = InstantiateUnopenedFashionPieceUpgradeDialog();
        if (opener?.DialogCanvas is { } over && over.SortingOrder >= PieceUpgradeSortingOrder)
            dialog.DialogCanvas!.SortingOrder = over.SortingOrder + 10;
        Engine.Threading.TaskExtensions.Forget(dialog.OpenDialog(fashionPieceReward, FashionPieceUpgradeDialog.PostUpgradeBehavior.CloseDialog), "[Fashion] the piece upgrade dialog");
        return dialog;
    }
}
