using Common;
using Engine;
using Engine.Logging;

namespace Game.App;

/// <summary>The game's popup factory of the main menu; every game dialog that other screens open is made here on first use.</summary>
public sealed partial class QVDInstantiatedPopupDialogController : BaseInstantiatedPopupDialogController
{
    public static new QVDInstantiatedPopupDialogController? Instance => Existing as QVDInstantiatedPopupDialogController;

    /// <summary>Level with the rewards list, over the dialogs that present pieces from it (the reward road).</summary>
    public const int PieceUpgradeSortingOrder = 250;

    private Fashion.FashionPieceUpgradeDialog? _pieceUpgradeDialog;

    /// <summary>The piece-upgrade dialog at its own level, made on first use (and again once it has gone), not opened.</summary>
    public Fashion.FashionPieceUpgradeDialog InstantiateUnopenedFashionPieceUpgradeDialog()
    {
        if (!_pieceUpgradeDialog.IsAlive())
            _pieceUpgradeDialog = Fashion.FashionPieceUpgradeDialog.Create(Runtime);
        _pieceUpgradeDialog!.DialogCanvas!.SortingOrder = PieceUpgradeSortingOrder;
        return _pieceUpgradeDialog;
    }

    protected override void Start() => PopupManager.Instance?.DoneAddingEventPopups();

    /// <summary>Shows nothing: the callers' offline path ends in this error line.</summary>
    public void InstantiateInternetConnectionLostDialog(object source) =>
        Log.Error("[QVDInstantiatedPopupDialogController] InstantiateInternetConnectionLostDialog called");
}
