using Collection;

namespace Fashion;

/// <summary>Opens the fashion dialogs that other screens show: a piece's info, the upgrade presentation of a piece reward and the
/// avatar editor, each made on first use (and again once it has gone) and kept. The main menu adds it beside its popup factory,
/// and it is registered while the menu is loaded; elsewhere these dialogs do not open.</summary>
public sealed class FashionDialogs : Component
{
    /// <summary>Level with the rewards list, over the dialogs that present pieces from it (the reward road).</summary>
    public const int PieceUpgradeSortingOrder = 250;

    private FashionPieceCollectionItemInfoDialog? _pieceInfoDialog;
    private FashionPieceUpgradeDialog? _pieceUpgradeDialog;
    private AvatarEditTypeSelectDialogController? _avatarEditTypeSelectDialog;
    private AvatarEditDialogController? _avatarEditDialog;

    public FashionPieceCollectionItemInfoDialog? PieceInfoDialog => _pieceInfoDialog.IsAlive() ? _pieceInfoDialog : null;

    public AvatarEditTypeSelectDialogController? AvatarEditTypeSelectDialog => _avatarEditTypeSelectDialog.IsAlive() ? _avatarEditTypeSelectDialog : null;

    public AvatarEditDialogController? AvatarEditDialog => _avatarEditDialog.IsAlive() ? _avatarEditDialog : null;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>Opens the piece info dialog for a clothing piece's collection item, over <paramref name="opener"/> when that dialog
    /// sits at or above the info dialog's own level; nothing for no item or another kind of item.</summary>
    public void InstantiateFashionPieceInfoDialog(CollectionItem? item, List<CurrencyType> visibleCurrencies, string? rewardSource,
        Action<FashionPieceData>? onPieceUpgraded, int? levelOverride, BasePopupDialogController? opener = null)
    {
        if (item is null)
            return;
        var dialog = MadeOnFirstUse(ref _pieceInfoDialog, FashionPieceInfoDialogTemplate.Create);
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

    /// <summary>The piece-upgrade dialog at its own level, made on first use (and again once it has gone), not opened.</summary>
    public FashionPieceUpgradeDialog InstantiateUnopenedFashionPieceUpgradeDialog()
    {
        var dialog = MadeOnFirstUse(ref _pieceUpgradeDialog, FashionPieceUpgradeDialog.Create);
        dialog.DialogCanvas!.SortingOrder = PieceUpgradeSortingOrder;
        return dialog;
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

    /// <summary>The profile's avatar editor, made on first use; its Body and Head buttons open the edit dialog.</summary>
    public void InstantiateAvatarEditTypeSelectDialog()
    {
        var dialog = MadeOnFirstUse(ref _avatarEditTypeSelectDialog, AvatarEditTypeSelectDialogController.Create);
        dialog.OpenEditor ??= type => InstantiateAvatarEditDialog(type, null);
        dialog.Init();
        dialog.OpenDialog();
    }

    public void InstantiateAvatarEditDialog(AvatarEditType editType, Action? onChangeMade)
    {
        var dialog = MadeOnFirstUse(ref _avatarEditDialog, AvatarEditDialogController.Create);
        dialog.Init(editType, onChangeMade);
        dialog.OpenDialog();
    }

    private T MadeOnFirstUse<T>(ref T? live, Func<Runtime, T> create) where T : BasePopupDialogController
    {
        if (!live.IsAlive())
            live = create(Runtime);
        return live;
    }
}
